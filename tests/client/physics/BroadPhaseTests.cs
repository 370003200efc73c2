/*
 * Compares the dynamic tree and the broad phase built on it with brute-force answers over random
 * sequences of changes, and pins down ids, fat box sizes and report order for a small fixed tree.
 * The helpers at the end collect what the tree reports and compute the same answer by plain
 * geometry. All randomness comes from one seeded generator that restarts for each test, so an
 * added or removed draw changes every later box in that test.
 */
using System.Numerics;
using Tarquell.Physics.Collision;

namespace SkarnVale.Tests.Physics;

public class BroadPhaseTests : PhysicsTest
{
    private readonly Random _random = new(2);

    [Fact]
    public void TheTreeFindsWhatBruteForceFindsThroughEveryChange()
    {
        var tree = new DynamicTree();
        // Rebuilding must also cope with a tree that has no leaves yet.
        tree.RebuildBottomUp();
        Dictionary<int, AABB> live = [];
        for (int round = 1; round <= 1500; round++)
        {
            var box = RandomBox();
            // Below five proxies a round always creates one. Otherwise two in five rounds create,
            // two move and one destroys, so the tree keeps growing slowly while every operation is
            // exercised.
            int victim = live.Count < 5 ? -1 : live.Keys.ElementAt(_random.Next(live.Count)), change = _random.Next(5);
            if (victim < 0 || change < 2)
                live.Add(tree.CreateProxy(box, null), box);
            else if (change < 4)
                tree.MoveProxy(victim, live[victim] = box, _random.Point(1));
            else if (live.Remove(victim))
                tree.DestroyProxy(victim);
            if (round == 400)
                tree.RebuildBottomUp();

            Assert.True(tree.IsSound() && live.All(proxy => tree.GetFatAABB(proxy.Key).Contains(proxy.Value)));
            // The tree tests its enlarged boxes, so the expected ids come from those and not from
            // the exact boxes. Both sides are sorted because the order of traversal does not
            // matter here.
            Assert.Equal(live.Keys.Where(id => Overlap(tree.GetFatAABB(id), box)).Order(), Query(tree, box).Order());

            var ray = new RayCastInput { p1 = _random.Point(25), p2 = _random.Point(25), maxFraction = 1 };
            // An answer of -1 makes the cast ignore the hit and keep its full length, so it
            // reports every box on the way.
            Assert.Equal(live.Keys.Where(id => Crosses(ray, tree.GetFatAABB(id))).Order(), Cast(tree, ray, _ => -1).Order());
        }

        Assert.InRange(tree.ComputeHeight(), Math.Log2(live.Count), 2 * Math.Log2(live.Count));
    }

    [Fact]
    public void IdsFatBoxesAndTheOrderOfReportsAreFixed()
    {
        var tree = new DynamicTree();
        // Every leaf after the first also takes a node for its new parent, which is why 2 and 4
        // are missing.
        Assert.Equal([0, 1, 3, 5], ((float[])[0, 10, 20, 30]).Select(x => tree.CreateProxy(Square(x, 0), null)));
        Assert.Equal((2, 0), (tree.GetHeight(), tree.GetMaxBalance()));

        // The rotation after the fourth leaf has left (0, 1) on one side and (3, 5) on the other.
        var everything = new AABB { lowerBound = new Vector2(-99), upperBound = new Vector2(99) };
        var ray = new RayCastInput { p1 = new Vector2(40, 0.5f), p2 = new Vector2(-10, 0.5f), maxFraction = 1 };
        // A query that is broken off at its first hit must not disturb the complete one that
        // follows.
        tree.Query(_ => false, everything);
        Assert.Equal([5, 3, 1, 0], Query(tree, everything));
        Assert.Equal([5], Cast(tree, ray, _ => 0));
        // The ray runs from x = 40 to x = -10, so a fraction of 0.5 cuts it at x = 15. The box at
        // 20 is still reached, the one at 10 no longer.
        Assert.Equal([5, 3], Cast(tree, ray, _ => 0.5f));

        // A proxy stays put while its new box fits into the fat one, which has a margin of 0.1.
        // Once reinserted, the fat box is also stretched by twice the displacement: the right edge
        // is 3 + 0.1 + 1 = 4.1 and the bottom is 0 - 0.1 - 0.5 = -0.6.
        Assert.False(tree.MoveProxy(0, Square(0.05f, 0), Vector2.One));
        Assert.True(tree.MoveProxy(0, Square(2, 0), new Vector2(0.5f, -0.25f)));
        Near(new Vector2(1.9f, -0.6f), tree.GetFatAABB(0).lowerBound);
        Near(new Vector2(4.1f, 1.1f), tree.GetFatAABB(0).upperBound);

        tree.DestroyProxy(1);
        Assert.Equal(1, tree.CreateProxy(Square(0, 0), null));
    }

    [Fact]
    public void PairsAreThoseOfChangedProxiesOnceEachInDescendingOrder()
    {
        var broadPhase = new BroadPhase();
        List<int[]> live = [];
        for (int round = 0; round < 60; round++)
        {
            HashSet<int> changed = [];
            for (int i = 0; i < 4; i++)
            {
                // The array serves as user data and is filled with the id afterwards, so the pair
                // callback can tell which proxy it was given.
                int[] proxy = new int[1];
                changed.Add(proxy[0] = broadPhase.CreateProxy(RandomBox(), proxy));
                live.Add(proxy);
            }

            var (moved, touched, doomed) = (Pick(live)[0], Pick(live)[0], Pick(live));
            broadPhase.MoveProxy(moved, RandomBox(), Vector2.Zero);
            broadPhase.TouchProxy(touched);
            changed.UnionWith([moved, touched]);

            // It stands in the move buffer at least twice.
            broadPhase.TouchProxy(doomed[0]);
            broadPhase.TouchProxy(doomed[0]);
            // Destroying has to remove every entry from the move buffer, since a remaining one
            // would make the update look up a proxy that is gone.
            broadPhase.DestroyProxy(doomed[0]);
            live.Remove(doomed);

            List<(int, int)> reported = [];
            broadPhase.UpdatePairs((a, b) => reported.Add((((int[])a!)[0], ((int[])b!)[0])));
            var expected = from a in live.Select(proxy => proxy[0])
                           from b in live.Select(proxy => proxy[0])
                           where a < b && changed.Overlaps([a, b]) && Overlap(broadPhase.GetFatAABB(a), broadPhase.GetFatAABB(b))
                           select (a, b);
            // Comparing the sequences unsorted on the reported side checks the order and also that
            // no pair comes twice when both proxies changed.
            Assert.Equal(expected.OrderDescending(), reported);
        }

        Assert.True(Collisions.TestOverlap(Square(0, 0), Square(1, 1)), "Boxes that touch overlap.");
    }

    private static AABB Square(float x, float y) =>
        new() { lowerBound = new Vector2(x, y), upperBound = new Vector2(x + 1, y + 1) };

    /// <summary>
    /// The larger of the lower bounds must not exceed the smaller of the upper ones on either axis.
    /// Equality counts, so [0, 1] and [1, 2] overlap.
    /// </summary>
    private static bool Overlap(AABB a, AABB b) =>
        Vector2.LessThanOrEqualAll(Vector2.Max(a.lowerBound, b.lowerBound), Vector2.Min(a.upperBound, b.upperBound));

    /// <summary>
    /// Treats the ray as the whole segment from p1 to p2 and does not read maxFraction, so it is
    /// right only for rays with a fraction of 1.
    /// </summary>
    private static bool Crosses(RayCastInput ray, AABB box)
    {
        var (low, high) = (box.lowerBound, box.upperBound);
        return Geometry.Gap([low, new(high.X, low.Y), high, new(low.X, high.Y)], [ray.p1, ray.p2]) == 0;
    }

    private static List<int> Query(DynamicTree tree, AABB box)
    {
        List<int> found = [];
        tree.Query(id => { found.Add(id); return true; }, box);
        return found;
    }

    private static List<int> Cast(DynamicTree tree, RayCastInput ray, Func<int, float> answer)
    {
        List<int> found = [];
        tree.RayCast((_, id) => { found.Add(id); return answer(id); }, ray);
        return found;
    }

    /// <summary>
    /// The list must not be empty, or the index is out of range.
    /// </summary>
    private int[] Pick(List<int[]> proxies) => proxies[_random.Next(proxies.Count)];

    private AABB RandomBox()
    {
        var corner = _random.Point(20);
        // Taking absolute values keeps the upper bound at or above the lower one.
        return new AABB { lowerBound = corner, upperBound = corner + Vector2.Abs(_random.Point(5)) };
    }
}
