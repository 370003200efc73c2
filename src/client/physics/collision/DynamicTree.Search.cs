using System.Numerics;
using System.Runtime.CompilerServices;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision;

// The searches reuse the tree's stacks, so a callback may neither search the tree again nor change it.
public sealed partial class DynamicTree
{
    private readonly Stack<int> q_stack = new(256);
    private readonly Stack<int> r_stack = new(256);
    private int[] _queue = [];

    /// <summary>Reports the id of each proxy whose fat box overlaps the box, until the callback answers false.</summary>
    public void Query(Func<int, bool> callback, AABB aabb)
    {
        StartAtRoot(q_stack);
        while (q_stack.TryPop(out int index))
        {
            ref var node = ref m_nodes[index];
            if (!Collisions.TestOverlap(node.aabb, aabb))
                continue;

            if (!node.IsLeaf())
                PushChildren(q_stack, node);
            else if (!callback(index))
                return;
        }
    }

    /// <summary>
    /// Reports each proxy whose fat box the segment crosses, with what is left of the segment. The callback answers 0 to stop,
    /// a positive fraction to clip the segment there, or a negative number to go on unchanged.
    /// </summary>
    public void RayCast(Func<RayCastInput, int, float> callback, RayCastInput input)
    {
        var across = Cross(1, Normalize(input.p2 - input.p1));
        var bounds = BoundsOf(input);

        StartAtRoot(r_stack);
        while (r_stack.TryPop(out int index))
        {
            ref var node = ref m_nodes[index];
            if (!Collisions.TestOverlap(node.aabb, bounds) || LiesBesideLine(node.aabb, input.p1, across))
                continue;

            if (!node.IsLeaf())
            {
                PushChildren(r_stack, node);
                continue;
            }

            float answer = callback(input, index);
            if (answer == 0)
                return;
            if (answer > 0)
            {
                input.maxFraction = answer;
                bounds = BoundsOf(input);
            }
        }
    }

    /// <summary>What <see cref="Query"/> would report, in another order. The span holds until the next call.</summary>
    /// <remarks>
    /// The search for pairs is the largest cost of a crowded step. Going level by level lets the processor test several nodes
    /// at once, where going down one branch has each test wait for the one before.
    /// </remarks>
    internal ReadOnlySpan<int> FindOverlaps(AABB box)
    {
        if (m_root == NullNode)
            return [];
        if (_queue.Length < m_nodeCount)
            _queue = new int[m_nodeCapacity];

        // The leaves gather at the front, in places that the queue has left behind.
        var (nodes, queue) = (m_nodes, _queue);
        int leafCount = 0, end = EnqueueIfOverlapping(m_root, nodes, box, queue, 0);
        for (int i = 0; i < end; i++)
        {
            ref var node = ref nodes[queue[i]];
            if (node.IsLeaf())
            {
                queue[leafCount++] = queue[i];
                continue;
            }

            end = EnqueueIfOverlapping(node.child1, nodes, box, queue, end);
            end = EnqueueIfOverlapping(node.child2, nodes, box, queue, end);
        }

        return queue.AsSpan(0, leafCount);
    }

    // Always writes, and counts only a hit: a branch here could not be predicted.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int EnqueueIfOverlapping(int index, TreeNode[] nodes, in AABB box, int[] queue, int end)
    {
        queue[end] = index;
        return end + Unsafe.BitCast<bool, byte>(Collisions.TestOverlap(nodes[index].aabb, box));
    }

    private static AABB BoundsOf(in RayCastInput segment)
    {
        var end = segment.p1 + segment.maxFraction * (segment.p2 - segment.p1);
        return new AABB(Min(segment.p1, end), Max(segment.p1, end));
    }

    private static bool LiesBesideLine(in AABB box, Vector2 pointOnLine, Vector2 across) =>
        Abs(Dot(across, pointOnLine - box.GetCenter())) - Dot(Abs(across), box.GetExtents()) > 0;

    private static void PushChildren(Stack<int> stack, in TreeNode node)
    {
        stack.Push(node.child1);
        stack.Push(node.child2);
    }

    private void StartAtRoot(Stack<int> stack)
    {
        stack.Clear();
        if (m_root != NullNode)
            stack.Push(m_root);
    }
}
