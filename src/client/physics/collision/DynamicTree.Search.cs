using System.Numerics;
using System.Runtime.CompilerServices;
using static Tarquell.Physics.Common.PhysicsMath;

namespace Tarquell.Physics.Collision;

// The searches reuse the tree's stacks, so a callback may neither search the tree again nor change it.
public sealed partial class DynamicTree
{
    private readonly Stack<int> r_stack = new(256);
    private int[] q_stack = new int[256];

    /// <summary>Reports the id of each proxy whose fat box overlaps the box, until the callback answers false.</summary>
    public void Query(Func<int, bool> callback, AABB aabb)
    {
        if (m_root == NullNode)
            return;

        // At most one node waits for each level of the tree.
        if (q_stack.Length <= GetHeight())
            q_stack = new int[2 * GetHeight()];

        var (nodes, stack) = (m_nodes, q_stack);
        for (int count = PushIfOverlapping(stack, 0, nodes, m_root, aabb); count > 0;)
        {
            int index = stack[--count];
            ref var node = ref nodes[index];
            if (!node.IsLeaf())
            {
                count = PushIfOverlapping(stack, count, nodes, node.child1, aabb);
                count = PushIfOverlapping(stack, count, nodes, node.child2, aabb);
            }
            else if (!callback(index))
            {
                return;
            }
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

        r_stack.Clear();
        if (m_root != NullNode)
            r_stack.Push(m_root);

        while (r_stack.TryPop(out int index))
        {
            ref var node = ref m_nodes[index];
            if (!Collisions.TestOverlap(node.aabb, bounds) || LiesBesideLine(node.aabb, input.p1, across))
                continue;

            if (!node.IsLeaf())
            {
                r_stack.Push(node.child1);
                r_stack.Push(node.child2);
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

    // Always writes, and counts only a hit. Queries are the largest cost of a crowded step, and a branch here is unpredictable.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int PushIfOverlapping(int[] stack, int count, TreeNode[] nodes, int index, in AABB box)
    {
        stack[count] = index;
        return count + Unsafe.BitCast<bool, byte>(Collisions.TestOverlap(nodes[index].aabb, box));
    }

    private static AABB BoundsOf(in RayCastInput segment)
    {
        var end = segment.p1 + segment.maxFraction * (segment.p2 - segment.p1);
        return new AABB(Min(segment.p1, end), Max(segment.p1, end));
    }

    private static bool LiesBesideLine(in AABB box, Vector2 pointOnLine, Vector2 across) =>
        Abs(Dot(across, pointOnLine - box.GetCenter())) - Dot(Abs(across), box.GetExtents()) > 0;
}
