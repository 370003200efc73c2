using System.Numerics;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;

namespace SkarnVale.Tests.Physics;

/// <summary>The simulation has static scratch space, so its tests share a collection and run one at a time.</summary>
[Collection("Physics")]
public abstract class PhysicsTest
{
    protected static Transform2D At(float x = 0, float y = 0, float angle = 0) => new(new Vector2(x, y), angle);

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>A circle, or a polygon of 3 to 8 corners on an ellipse, about 1 to 4 across and off its body's origin.</summary>
    protected static Shape RandomShape(Random random)
    {
        var center = random.Point(0.5f);
        if (random.Next(3) == 0)
            return new CircleShape(random.Between(0.5f, 2)) { m_p = center };

        int count = random.Next(3, 9);
        var radii = new Vector2(random.Between(0.5f, 2), random.Between(0.5f, 2));
        var angles = Enumerable.Range(0, count).Select(i => (i + random.Between(0, 0.4f)) * MathF.Tau / count);
        var polygon = new PolygonShape();
        polygon.Set([.. angles.Select(angle => center + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle)))], count);
        return polygon;
    }

    protected static Transform2D RandomPose(Random random, float reach) => new(random.Point(reach), random.Between(-7, 7));
}
