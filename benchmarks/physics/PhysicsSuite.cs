/*
 * Measures steps and searches in prepared physics worlds and checks after each measurement that
 * the scene still did the intended work, since bodies that have stopped, slept or escaped would
 * make a step look cheap. Steps and searches that must not allocate give allocation rows; the
 * others give times. The two callbacks count what the searches report and let them run on.
 */
using System.Numerics;
using SkarnVale.Tests.Physics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Dynamics;

namespace SkarnVale.Benchmarks;

/// <summary>Steps at 10 velocity and 10 position iterations, and searches.</summary>
internal sealed class PhysicsSuite : Suite
{
    private const int FewBodies = 250;
    private const int ManyBodies = 4000;

    public override IEnumerable<Row> Run() => [SteadyStep(), .. Searches(), CostPerBody(), PyramidStep()];

    private static Row SteadyStep()
    {
        var world = Scenery.Steady(out var bullet);
        var cost = Measure.One(() => world.Run(), calls: 100);
        // The bullet has to keep a speed above 19 and stay within 0.2 of x = -20; otherwise the
        // impacts that the row names were no longer being measured.
        bool stillRattles = bullet.GetLinearVelocity().Length() > 19 && MathF.Abs(bullet.GetPosition().X + 20) < 0.2f;
        Require(stillRattles, "The bullet stopped or escaped.");
        return Row.NoAllocation("Steady step: circles, polygons, impacts", cost);
    }

    private static Row[] Searches()
    {
        var world = Scenery.Arena(ManyBodies);
        var (overlaps, hits) = (new OverlapCounter(), new HitCounter());
        var box = new AABB { lowerBound = new Vector2(-5), upperBound = new Vector2(5) };
        Vector2 from = new(-40, -31), to = new(40, 33);

        // The counters add up over warm-up and rounds, so the check below shows only that each
        // search found something at least once.
        Action[] searches = [() => world.QueryAABB(overlaps, ref box), () => world.RayCast(hits, ref from, ref to)];
        var costs = Measure.Interleaved(searches, calls: 1000);
        Require(overlaps.Count > 0 && hits.Count > 0, "A search found nothing.");
        return [Row.NoAllocation("Box query", costs[0]), Row.NoAllocation("Ray cast", costs[1])];
    }

    private static Row CostPerBody()
    {
        PhysicsWorld large = Scenery.Arena(ManyBodies), small = Scenery.Arena(FewBodies);

        // Until the bodies have left the grid that they start on, they hardly meet.
        large.Run(120);
        // Both worlds get the same lead, so that they are compared in a like state.
        small.Run(120);
        var (many, few) = Measure.Against(() => large.Run(), () => small.Run(), calls: 10, rounds: 31);

        Require(IsLively(large, ManyBodies) && IsLively(small, FewBodies), "The arena's bodies stopped or escaped.");
        // The large world has 16 times the bodies, so a ratio of 1.5 lets its whole step take up
        // to 24 times as long. Cost that grew with the square of the count would miss the goal by
        // far.
        return new Row("Step per body: 4,000 against 250", many.Per(ManyBodies).Time, few.Per(FewBodies).Time, Goal.AtMost(1.5));
    }

    private static Row PyramidStep()
    {
        var world = Scenery.Pyramid(rows: 20);
        var cost = Measure.One(() => world.Run(), calls: 20);
        // A sleeping pyramid would be skipped by the solver, so the body at the head of the list
        // must be awake as well as high up.
        Require(world.GetBodyList() is { } top && top.IsAwake() && top.GetPosition().Y > 19, "The pyramid slept or fell.");
        return new Row("Step of an awake pyramid of 210 boxes", cost.Time);
    }

    /// <summary>
    /// The average speed shows that the bodies still move, and the limit on both axes that none has
    /// left the arena. Static bodies are left out, as they would lower the average.
    /// </summary>
    private static bool IsLively(PhysicsWorld arena, int count)
    {
        Body[] moving = [.. arena.Bodies().Where(body => body.GetType() == BodyType.DynamicBody)];
        float reach = Scenery.ArenaReach(count);
        return moving.Average(body => body.GetLinearVelocity().Length()) > 2
            && moving.All(body => Vector2.Abs(body.GetPosition()) is var place && place.X < reach && place.Y < reach);
    }

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new InvalidOperationException(otherwise);
    }

    private sealed class OverlapCounter : QueryCallback
    {
        public long Count { get; private set; }

        /// <summary>
        /// The count is at least 1 after the increment, so this returns true and the query goes on
        /// to the next fixture.
        /// </summary>
        public override bool ReportFixture(Fixture fixture) => ++Count > 0;
    }

    private sealed class HitCounter : RayCastCallback
    {
        public long Count { get; private set; }

        public override float ReportFixture(Fixture fixture, ref Vector2 point, ref Vector2 normal, float fraction)
        {
            Count++;
            // A fraction of 1 leaves the ray at full length, so fixtures behind this one are
            // reported too.
            return 1;
        }
    }
}
