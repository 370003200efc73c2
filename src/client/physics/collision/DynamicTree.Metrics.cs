using static Tarquell.Physics.Common.PhysicsSettings;

namespace Tarquell.Physics.Collision;

// Figures that tell how good the tree is.
public sealed partial class DynamicTree
{
    public int GetHeight() => m_root == NullNode ? 0 : m_nodes[m_root].height;

    /// <summary>The height found by walking the tree, not the stored one.</summary>
    public int ComputeHeight() => m_root == NullNode ? 0 : ComputeHeight(m_root);

    /// <summary>The largest difference in height between two siblings.</summary>
    public int GetMaxBalance()
    {
        int largest = 0;
        foreach (ref var node in m_nodes.AsSpan())
        {
            if (node.height > 1)
                largest = Math.Max(largest, Math.Abs(Lean(node)));
        }

        return largest;
    }

    /// <summary>The perimeters of all nodes over that of the root; the lower, the quicker a search.</summary>
    public float GetAreaRatio()
    {
        if (m_root == NullNode)
            return 0;

        float total = 0;
        foreach (ref var node in m_nodes.AsSpan())
        {
            if (node.height != FreeHeight)
                total += node.aabb.GetPerimeter();
        }

        return total / m_nodes[m_root].aabb.GetPerimeter();
    }

    public void Validate() => Assert(IsSound());

    /// <summary>Whether links, heights, boxes and the free list all agree.</summary>
    internal bool IsSound()
    {
        int freeCount = 0;
        for (int i = m_freeList; i != NullNode; i = m_nodes[i].next)
            freeCount++;

        return m_nodeCount + freeCount == m_nodeCapacity && (m_root == NullNode || IsSound(m_root, NullNode));
    }

    private bool IsSound(int index, int parent)
    {
        var node = m_nodes[index];
        if (node.parent != parent)
            return false;
        if (node.IsLeaf())
            return node is { child2: NullNode, height: 0 };

        TreeNode child1 = m_nodes[node.child1], child2 = m_nodes[node.child2];
        var union = AABB.Union(child1.aabb, child2.aabb);
        return node.height == 1 + Math.Max(child1.height, child2.height)
            && node.aabb.Contains(union) && union.Contains(node.aabb)
            && IsSound(node.child1, index) && IsSound(node.child2, index);
    }

    private int ComputeHeight(int index)
    {
        var node = m_nodes[index];
        return node.IsLeaf() ? 0 : 1 + Math.Max(ComputeHeight(node.child1), ComputeHeight(node.child2));
    }
}
