using System.Numerics;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Dynamics;

namespace SkarnVale.Tests.Physics;

/// <summary>Short ways to furnish a world, and the scenes that tests and benchmarks share.</summary>
internal static class Scenery
{
    public const float Tick = 1 / 60f;

    /// <summary>Of density 1, without friction or bounce.</summary>
    public static FixtureDef Plain => FixtureDef.New() with { density = 1, friction = 0 };

    public static FixtureDef Rough => Plain with { friction = 0.6f };

    public static FixtureDef Elastic => Plain with { restitution = 1 };

    public static PhysicsWorld NewWorld(float gravity = 0, bool allowSleep = true)
    {
        var downwards = new Vector2(0, -gravity);
        return new PhysicsWorld(ref downwards, allowSleep);
    }

    public static BodyDef Static(float x = 0, float y = 0) => new(true) { position = new Vector2(x, y) };

    public static BodyDef Dynamic(float x = 0, float y = 0, float vx = 0, float vy = 0) =>
        Static(x, y) with { type = BodyType.DynamicBody, linearVelocity = new Vector2(vx, vy) };

    public static PolygonShape Box(float halfWidth, float halfHeight)
    {
        var box = new PolygonShape();
        box.SetAsBox(halfWidth, halfHeight);
        return box;
    }

    public static CircleShape Circle(float radius) => new(radius);

    public static Body Add(this PhysicsWorld world, BodyDef def, Shape shape, FixtureDef? material = null)
    {
        var body = world.CreateBody(ref def)!;
        body.Attach(shape, material);
        return body;
    }

    public static Fixture Attach(this Body body, Shape shape, FixtureDef? material = null)
    {
        var def = (material ?? Plain) with { shape = shape };
        return body.CreateFixture(ref def)!;
    }

    /// <summary>Its top is at y = 0.</summary>
    public static Body AddGround(this PhysicsWorld world, FixtureDef? material = null) =>
        world.Add(Static(0, -1), Box(100, 1), material);

    public static void Run(this PhysicsWorld world, int steps = 1)
    {
        for (int i = 0; i < steps; i++)
            world.Step(Tick, 10, 10);
    }

    public static IEnumerable<Body> Bodies(this PhysicsWorld world)
    {
        for (var body = world.GetBodyList(); body != null; body = body.GetNext())
            yield return body;
    }

    /// <summary>Unit boxes on the ground, never asleep. The newest body is the top one.</summary>
    public static PhysicsWorld Pyramid(int rows)
    {
        var world = NewWorld(10, allowSleep: false);
        world.AddGround(Rough);
        for (int row = 0; row < rows; row++)
        {
            for (int i = 0; i < rows - row; i++)
                world.Add(Dynamic(1.125f * (i + row / 2f), 0.515f + 1.015f * row), Box(0.5f, 0.5f), Rough);
        }

        return world;
    }

    /// <summary>
    /// A pyramid, balls at rest, a sensor, and a bullet that rattles in a slot: much to do, but no contact comes or goes.
    /// </summary>
    public static PhysicsWorld Steady(out Body bullet)
    {
        var world = Pyramid(4);
        world.Add(Static(1, 1), Circle(2), Plain with { isSensor = true });
        world.Add(Dynamic(-5, 0.5f), Circle(0.5f));
        world.Add(Dynamic(-5, 1.5f), Circle(0.5f));

        world.Add(Static(-21.08f, 10), Box(0.5f, 2));
        world.Add(Static(-18.92f, 10), Box(0.5f, 2));
        bullet = world.Add(Dynamic(-20, 10, vx: 20) with { bullet = true, gravityScale = 0 }, Circle(0.5f), Elastic);
        world.Run(180);
        return world;
    }

    /// <summary>Half the side of the arena for so many bodies.</summary>
    public static float ArenaReach(int count) => 1.5f * MathF.Sqrt(count);

    /// <summary>Balls and boxes, one in twenty a bullet, that bounce about between four walls with 9 square units each.</summary>
    public static PhysicsWorld Arena(int count)
    {
        var world = NewWorld();
        float reach = ArenaReach(count);
        foreach (float side in (float[])[-1, 1])
        {
            world.Add(Static(side * (reach + 0.5f), 0), Box(0.5f, reach + 1));
            world.Add(Static(0, side * (reach + 0.5f)), Box(reach + 1, 0.5f));
        }

        var random = new Random(count);
        int columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            var place = new Vector2(i % columns + 0.5f, i / columns + 0.5f) * (2 * reach / columns) - new Vector2(reach);
            var def = Dynamic(place.X, place.Y, random.Between(-8, 8), random.Between(-8, 8)) with { bullet = i % 20 == 0 };
            world.Add(def, i % 2 == 0 ? Circle(0.5f) : Box(0.5f, 0.4f), Elastic);
        }

        return world;
    }

    public static float Between(this Random random, float low, float high) => low + (high - low) * random.NextSingle();

    public static Vector2 Point(this Random random, float reach) =>
        new(random.Between(-reach, reach), random.Between(-reach, reach));
}
