/*
 * Compares distance, time-of-impact and manifold results with independently measured gaps or with
 * exact expected values. The random tests draw shapes and poses from one seeded generator and
 * check the answers against Gap, which works from corners and leaves radii out, so each test
 * accounts for the radii itself. The fixed cases pin down impact states, contact features and
 * point keys. Collide chooses the routine for a pair of shapes and fills a new manifold on each
 * call.
 */
using System.Numerics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;
using static SkarnVale.Tests.Physics.Scenery;

namespace SkarnVale.Tests.Physics;

public class NarrowPhaseTests : PhysicsTest
{
    /// <summary>
    /// The fixed seed makes a failure repeatable. xUnit builds a new instance for each test case,
    /// so the draws do not depend on which tests ran earlier.
    /// </summary>
    private readonly Random _random = new(3);

    [Fact]
    public void DistancesAgreeWithBruteForceFromAColdOrAWarmCache()
    {
        for (int pair = 0; pair < 300; pair++)
        {
            Shape a = RandomShape(_random), b = RandomShape(_random);
            var input =
                new DistanceInput { proxyA = DistanceProxy.Of(a, 0), proxyB = DistanceProxy.Of(b, 0), useRadii = pair % 2 == 0 };
            // The cache outlives the inner loop: the first move starts cold, and the next three
            // start from the simplex left by unrelated poses, which must not change the answer.
            var cache = new SimplexCache(true);
            for (int move = 0; move < 4; move++)
            {
                (input.transformA, input.transformB) = (RandomPose(_random, 4), RandomPose(_random, 4));
                DistanceOutput output = default;
                ShapeDistance.Distance(ref output, ref cache, input);

                float gap = Gap(a, input.transformA, b, input.transformB), radii = a.m_radius + b.m_radius;
                // With radii in use the distance stops at zero: a gap of 0.5 and radii that sum to
                // 0.6 must give 0, not -0.1.
                Assert.Equal(input.useRadii ? Math.Max(gap - radii, 0) : gap, output.distance, 1e-4f);
                Assert.Equal(output.distance, Vector2.Distance(output.pointA, output.pointB), 1e-4f);
                Assert.Equal(gap <= radii, Collisions.TestOverlap(a, 0, b, 0, input.transformA, input.transformB));
            }
        }
    }

    [Fact]
    public void AProxyKeepsTheCentreThatItsCircleHad()
    {
        var circle = Circle(1);
        var before = DistanceProxy.Of(circle, 0);
        circle.m_p = Vector2.One;
        Assert.Equal((Vector2.One, Vector2.Zero), (DistanceProxy.Of(circle, 0).GetVertex(0), before.GetVertex(0)));
    }

    [Fact]
    public void AnImpactIsTheFirstMomentAtTheTargetDistance()
    {
        int impacts = 0;
        for (int pair = 0; pair < 200; pair++)
        {
            Shape a = RandomShape(_random), b = RandomShape(_random);
            var input = new TOIInput { proxyA = DistanceProxy.Of(a, 0), proxyB = DistanceProxy.Of(b, 0), tMax = 1 };
            // The angle starts beyond three full turns (20 against 18.85 radians). The check of a0
            // below fails if the finder reduces the angle in the caller's sweep.
            input.sweepA =
                new Sweep { c0 = new Vector2(-8, 0), c = _random.Point(8), a0 = 20, a = 20 + _random.Between(-0.3f, 0.3f) };
            input.sweepB =
                new Sweep { c0 = new Vector2(8, 0), c = _random.Point(8), a0 = -3, a = -3 + _random.Between(-0.3f, 0.3f) };
            TOIOutput output = default;
            ImpactFinder.TimeOfImpact(ref output, ref input);

            float target = Math.Max(0.005f, a.m_radius + b.m_radius - 0.015f);
            float GapAt(float t) => Gap(a, input.sweepA.TransformAt(t), b, input.sweepB.TransformAt(t));
            Assert.Equal(20, input.sweepA.a0);
            // Samples 21 moments from 0 to the reported time. A gap clearly below the target at
            // one of them would mean that an earlier impact was missed.
            Assert.All(Enumerable.Range(0, 21), i => Assert.True(GapAt(output.t * i / 20) > target - 0.0013f));
            if (output.state == TOIOutput.State.e_separated)
            {
                Assert.Equal(1, output.t);
                continue;
            }

            Assert.Equal(TOIOutput.State.e_touching, output.state);
            Assert.Equal(target, GapAt(output.t), 0.0013f);
            impacts++;
        }

        // Keeps the random pairs from all ending in one state, which would leave the other branch
        // untested.
        Assert.InRange(impacts, 40, 160);
    }

    /// <summary>
    /// The boxes reach 1 from their centres, so at 1.5 they overlap by 0.5, while at 2.004 they are
    /// 0.004 apart, which counts as touching at time 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, TOIOutput.State.e_overlapped)]
    [InlineData(2.004f, TOIOutput.State.e_touching)]
    public void BoxesThatStartTooCloseMeetAtOnce(float x, TOIOutput.State state)
    {
        var box = DistanceProxy.Of(Box(1, 1), 0);
        var input =
            new TOIInput { proxyA = box, proxyB = box, sweepB = new Sweep { c0 = new(x, 0.3f), c = new(9, 0) }, tMax = 1 };
        TOIOutput output = default;
        ImpactFinder.TimeOfImpact(ref output, ref input);
        Assert.Equal((state, 0), (output.state, output.t));
    }

    [Fact]
    public void ManifoldsAppearWhereShapesOverlapAndPointFromAToB()
    {
        for (int i = 0; i < 2000; i++)
        {
            Shape a = RandomShape(_random), b = RandomShape(_random);
            // Collide accepts a circle as its first shape only if the second is a circle too.
            if (a is CircleShape)
                (a, b) = (b, a);
            Transform2D xfA = RandomPose(_random, 2), xfB = RandomPose(_random, 2);
            var manifold = Collide(a, xfA, b, xfB);

            // Polygons' skins count as square at the corners, so a near miss may go either way.
            float clearance = Gap(a, xfA, b, xfB) - a.m_radius - b.m_radius;
            if (clearance is < 0 or > 0.1f)
                Assert.Equal(clearance < 0, manifold.pointCount > 0);
            if (manifold.pointCount == 0)
                continue;

            WorldManifold placed = default;
            placed.Initialize(manifold, ref xfA, a.m_radius, ref xfB, b.m_radius);
            Assert.Equal(1, placed.normal.Length(), 1e-4f);
            // Moving B along the normal must widen the gap, which shows that the normal points
            // from A to B. Nearly touching or overlapping cores are left out, as their gap may not
            // grow with so small a move.
            if (Gap(a, xfA, b, xfB) > 0.001f)
                Assert.True(Gap(a, xfA, b, xfB with { p = xfB.p + 0.1f * placed.normal }) > Gap(a, xfA, b, xfB));
        }
    }

    /// <summary>
    /// For a face, the local point is the face's midpoint, so a centre at (0.9, 1) gives (0, 1). A
    /// centre at (1.2, 1.2) is 0.283 from the corner, within the radius of 0.5, and gives the
    /// diagonal normal.
    /// </summary>
    [Theory]
    [InlineData(-1.3f, 0, -1, 0, -1, 0)] // The edge that closes the polygon.
    [InlineData(1.2f, 1.2f, 1, 1, 0.70710678f, 0.70710678f)]
    [InlineData(0.9f, 1, 0, 1, 0, 1)] // The centre is on a face.
    public void ACircleTouchesTheNearestFeatureOfABox(float x, float y, float pointX, float pointY, float normalX, float normalY)
    {
        var manifold = Collide(Box(1, 1), At(), Circle(0.5f), At(x, y));
        Assert.Equal((1, new Vector2(pointX, pointY)), (manifold.pointCount, manifold.localPoint));
        Near(new Vector2(normalX, normalY), manifold.localNormal);
    }

    [Fact]
    public void ContactPointsAreNamedByTheirFeatures()
    {
        // Bytes from the lowest: index on A, index on B, type on A, type on B; a face is 1.
        var level = Collide(Box(1, 1), At(), Box(1, 1), At(1.9f));
        var offset = Collide(Box(1, 1), At(), Box(1, 1), At(1.9f, 1));
        var cornerOfA = Collide(Box(1, 1), At(angle: MathF.PI / 4), Box(1, 1), At(2.4f));
        // The first key reads as face 1 of A against corner 3 of B. In the offset pair, the second
        // key is corner 2 of A against face 3 of B.
        Assert.Equal([0x00_01_03_01u, 0x00_01_00_01u], level.points.Select(point => point.id.key));
        Assert.Equal([0x00_01_00_01u, 0x01_00_03_02u], offset.points.Select(point => point.id.key));
        Assert.Equal(
            (Manifold.ManifoldType.e_faceB, 1, 0x01_00_03_01u),
            (cornerOfA.type, cornerOfA.pointCount, cornerOfA.points[0].id.key));

        PointState[] before = new PointState[2], after = new PointState[2];
        // Points are matched by key, not by position in the array: the key that is second in level
        // comes first in offset and so persists.
        Collisions.GetPointStates(before, after, level, offset);
        Assert.Equal(
            [PointState.RemoveState, PointState.PersistState, PointState.PersistState, PointState.AddState],
            [.. before, .. after]);

        WorldManifold placed = default;
        Transform2D xfA = At(), xfB = At(1.9f);
        placed.Initialize(level, ref xfA, 0.01f, ref xfB, 0.01f);
        // The placed point is halfway between the two surfaces, skins included: (1.01 + 0.89) / 2
        // = 0.95.
        Near(new Vector2(0.95f, 1), placed.points[0]);
        Near(new Vector2(0.95f, -1), placed.points[1]);
    }

    private static float Gap(Shape a, Transform2D xfA, Shape b, Transform2D xfB) =>
        Geometry.Gap(Geometry.Corners(a, xfA), Geometry.Corners(b, xfB));

    private static Manifold Collide(Shape a, Transform2D xfA, Shape b, Transform2D xfB)
    {
        var manifold = new Manifold();
        if (a is CircleShape circleA)
            Collisions.CollideCircles(manifold, circleA, xfA, (CircleShape)b, xfB);
        else if (b is CircleShape circleB)
            Collisions.CollidePolygonAndCircle(manifold, (PolygonShape)a, xfA, circleB, xfB);
        else
            Collisions.CollidePolygons(manifold, (PolygonShape)a, xfA, (PolygonShape)b, xfB);
        return manifold;
    }
}
