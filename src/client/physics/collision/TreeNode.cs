namespace Tarquell.Physics.Collision;

/// <summary>A node of a <see cref="DynamicTree"/>; its links are indices into the tree's node array.</summary>
public struct TreeNode
{
    /// <summary>A leaf's fat box, or the union of the children's boxes.</summary>
    public AABB aabb;

    public object? userData;
    public int parent;
    public int child1;
    public int child2;

    /// <summary>0 for a leaf, -1 while the node is free.</summary>
    public int height;

    /// <summary>The next free node. A free node has no parent, so the two share a field.</summary>
    public int next
    {
        readonly get => parent;
        set => parent = value;
    }

    public readonly bool IsLeaf() => child1 == DynamicTree.NullNode;
}
