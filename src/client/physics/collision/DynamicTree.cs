using System.Numerics;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Collision;

/// <summary>
/// A balanced tree of boxes. Each leaf is a proxy: a caller's object with a box somewhat fatter than it needs, so that small
/// moves cost nothing. Main thread only.
/// </summary>
public sealed partial class DynamicTree
{
    public const int NullNode = -1;

    private const int FreeHeight = -1;

    internal int m_root = NullNode;
    internal TreeNode[] m_nodes = [];
    internal int m_nodeCount;
    internal int m_nodeCapacity;
    internal int m_freeList;
    internal uint m_path;
    internal int m_insertionCount;

    public DynamicTree() => GrowTo(16);

    /// <returns>The proxy's id, which holds until it is destroyed.</returns>
    public int CreateProxy(in AABB aabb, object? userData)
    {
        int proxyId = AllocateNode();
        m_nodes[proxyId].aabb = aabb.Enlarged(PhysicsSettings.AabbExtension);
        m_nodes[proxyId].userData = userData;
        InsertLeaf(proxyId);
        return proxyId;
    }

    public void DestroyProxy(int proxyId)
    {
        RemoveLeaf(proxyId);
        FreeNode(proxyId);
    }

    /// <returns>Whether the box had left the fat box, which has then been replaced.</returns>
    public bool MoveProxy(int proxyId, in AABB aabb, Vector2 displacement)
    {
        if (m_nodes[proxyId].aabb.Contains(aabb))
            return false;

        RemoveLeaf(proxyId);
        var fatBox = aabb.Enlarged(PhysicsSettings.AabbExtension);
        m_nodes[proxyId].aabb = Stretch(fatBox, PhysicsSettings.AabbMultiplier * displacement);
        InsertLeaf(proxyId);
        return true;
    }

    public object? GetUserData(int proxyId) => m_nodes[proxyId].userData;

    public AABB GetFatAABB(int proxyId) => m_nodes[proxyId].aabb;

    private static AABB Stretch(AABB box, Vector2 ahead)
    {
        (ahead.X < 0 ? ref box.lowerBound : ref box.upperBound).X += ahead.X;
        (ahead.Y < 0 ? ref box.lowerBound : ref box.upperBound).Y += ahead.Y;
        return box;
    }

    // May replace the node array, so no reference into it survives the call.
    private int AllocateNode()
    {
        if (m_freeList == NullNode)
            GrowTo(2 * m_nodeCapacity);

        int index = m_freeList;
        m_freeList = m_nodes[index].next;
        m_nodes[index] = new TreeNode { parent = NullNode, child1 = NullNode, child2 = NullNode };
        m_nodeCount++;
        return index;
    }

    // Ids decide the order of pairs, and so the results: the node freed last must be the one allocated next.
    private void FreeNode(int index)
    {
        ref var node = ref m_nodes[index];
        node.next = m_freeList;
        node.height = FreeHeight;
        node.userData = null;
        m_freeList = index;
        m_nodeCount--;
    }

    private void GrowTo(int capacity)
    {
        Array.Resize(ref m_nodes, capacity);
        for (int i = m_nodeCount; i < capacity; i++)
            m_nodes[i] = new TreeNode { next = i + 1 < capacity ? i + 1 : NullNode, height = FreeHeight };

        m_nodeCapacity = capacity;
        m_freeList = m_nodeCount;
    }
}
