/*
 * Checks the shapes on their own, without a world: mass data, point tests, bounds, ray casts, odd
 * input and cloning. Expected values come from closed formulas, from a search over the shape's
 * corners, or from rays chosen so that a box and a circle give the same answer. A circle counts
 * here as one corner with a radius around it.
 */
using System.Numerics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Collision.Shapes;
using static SkarnVale.Tests.Physics.Scenery;

namespace SkarnVale.Tests.Physics;

public class ShapeTests : PhysicsTest
{
    [Fact]
    public void MassesMatchTheirClosedForms()
    {
        // Inertia is taken about the shape's origin, not its centre. The turned box therefore adds
        // its squared distance, 30² + 40² = 2500, and the triangle uses the formula for its
        // right-angled corner.
        var (turnedBox, triangle) = (new PolygonShape(), new PolygonShape());
        turnedBox.SetAsBox(2, 1, new Vector2(30, 40), 0.6f);
        triangle.Set([new(0, 0), new(3, 0), new(0, 6)], 3);
        Near(new Vector2(1, 2), triangle.m_centroid);

        (Shape Shape, float Area, Vector2 Center, float InertiaPerMass)[] cases =
        [
            (Box(1, 1), 4, Vector2.Zero, (4 + 4) / 12f),
            (turnedBox, 8, new Vector2(30, 40), (16 + 4) / 12f + 2500),
            (triangle, 9, new Vector2(1, 2), (9 + 36) / 6f),
            (new CircleShape(2) { m_p = new Vector2(1, 0) }, 4 * MathF.PI, new Vector2(1, 0), 2 + 1),
        ];
        Assert.All(cases, expected =>
        {
            MassData data = default;
            // Measuring a clone also proves that the copy carries what the mass calculation needs.
            expected.Shape.Clone().ComputeMass(ref data, 3);
            Assert.Equal(3 * expected.Area, data.mass, 1e-3f);
            // A ratio keeps the tolerance relative, as the expected values run from under 1 to
            // over 2500.
            Assert.Equal(1, data.I / data.mass / expected.InertiaPerMass, 1e-5f);
            Near(expected.Center, data.center);
        });
    }

    [Fact]
    public void PointTestsAndBoundsAgreeWithBruteForce()
    {
        var random = new Random(1);
        for (int i = 0; i < 500; i++)
        {
            var (shape, pose, point) = (RandomShape(random), RandomPose(random, 1), random.Point(2));
            var corners = Geometry.Corners(shape, pose);
            bool inside =
                shape is CircleShape ? Vector2.Distance(corners[0], point) <= shape.m_radius : Geometry.Encloses(corners, point);
            Assert.Equal(inside, shape.TestPoint(pose, point));

            AABB bounds = default;
            shape.ComputeAABB(ref bounds, ref pose, 0);
            // The bounds include the radius for polygons too, whereas the point test above goes by
            // a polygon's bare corners.
            Near(corners.Aggregate(Vector2.Min) - new Vector2(shape.m_radius), bounds.lowerBound);
            Near(corners.Aggregate(Vector2.Max) + new Vector2(shape.m_radius), bounds.upperBound);
        }

        // Points exactly on the boundary count as inside.
        Assert.True(Box(1, 1).TestPoint(At(), new Vector2(1, 0)) && Circle(1).TestPoint(At(), new Vector2(1, 0)));
    }

    /// <summary>
    /// A fraction of -1 marks a miss. The first ray is 4 long and meets x = -1 after 1, hence 0.25.
    /// The second hits exactly at its reach of 0.5, which still counts.
    /// </summary>
    [Theory]
    [InlineData(-2, 0, 2, 0, 1, 0.25f, -1, 0)]
    [InlineData(0, 3, 0, -1, 0.5f, 0.5f, 0, 1)]
    [InlineData(-2, 0, 2, 0, 0.2f, -1, 0, 0)] // Stops short.
    [InlineData(0.5f, 0, 3, 0, 1, -1, 0, 0)] // Starts inside.
    [InlineData(2, -3, 2, 3, 1, -1, 0, 0)] // Passes beside.
    [InlineData(2, 0, 4, 0, 1, -1, 0, 0)] // Leads away.
    [InlineData(-2, 0, -2, 0, 1, -1, 0, 0)] // Has no length.
    public void RaysMeetBoxesAndShapesAlike(
        float x1, float y1, float x2, float y2, float reach, float fraction, float nx, float ny)
    {
        var ray = new RayCastInput { p1 = new Vector2(x1, y1), p2 = new Vector2(x2, y2), maxFraction = reach };
        var bounds = new AABB { lowerBound = -Vector2.One, upperBound = Vector2.One };
        // The preset of -1 shows whether a miss leaves the output untouched: a written fraction or
        // normal would fail the last check.
        RayCastOutput[] outputs = [new() { fraction = -1 }, new() { fraction = -1 }, new() { fraction = -1 }];
        bool[] hits =
        [
            bounds.RayCast(ref outputs[0], ray),
            Box(1, 1).RayCast(ref outputs[1], ray, At(), 0),
            Circle(1).RayCast(ref outputs[2], ray, At(), 0),
        ];

        Assert.All(hits, hit => Assert.Equal(fraction >= 0, hit));
        Assert.All(outputs, output => Assert.Equal((fraction, new Vector2(nx, ny)), (output.fraction, output.normal)));
    }

    [Fact]
    public void ShapesTakeOddInputAsItComesAndClonesStandAlone()
    {
        Assert.All([0, -1, float.NaN], radius => Assert.Equal(0.005f, Circle(radius).m_radius));

        var polygon = new PolygonShape();
        polygon.Set([new(0, 0), new(1, 0), new(1, 0), new(0, 1)], 4);
        var clone = (PolygonShape)polygon.Clone();
        polygon.SetAsBox(5, 5);
        // The repeated corner is kept, and the edge of no length between the two gets a zero
        // normal instead of NaN. The clone must also not follow the polygon's later change to a
        // box.
        Assert.Equal((new Vector2(1, 0), Vector2.Zero), (clone.GetVertex(1), clone.m_normals[1]));
        Assert.Throws<IndexOutOfRangeException>(() => polygon.Set(new Vector2[33], 33));
    }
}
