/*
 * Keeps the proxies as leaves of a binary tree in which an inner node has exactly two children and
 * holds the union of their boxes. InsertLeaf pairs the leaf with a cheap sibling under a new
 * parent, and RemoveLeaf undoes such a pairing; both then walk up to the root to restore balance,
 * heights and boxes. RebuildBottomUp instead drops the inner nodes and joins the leaves afresh.
 * Links are indices into m_nodes, and ReplaceChild keeps m_root right when the top node changes.
 */
using static Tarquell.Physics.Common.PhysicsSettings;

namespace Tarquell.Physics.Collision;

// Where leaves go, and how the tree stays shallow.
public sealed partial class DynamicTree
{
    private int[]? rebuildNodes;

    /// <summary>Builds a tighter tree over the same proxies. It takes cubic time.</summary>
    public void RebuildBottomUp()
    {
        if (rebuildNodes == null || rebuildNodes.Length < m_nodeCount)
            rebuildNodes = new int[m_nodeCapacity];

        // This frees the n - 1 inner nodes of n leaves, just as many as the joins below need.
        int leafCount = Dismantle(rebuildNodes);
        for (int count = leafCount; count > 1; count--)
        {
            // The joined subtree takes slot i and the last one fills slot j, so the list stays
            // dense. With four subtrees and the pair (0,2), slot 3 moves to slot 2 and slots 0 to
            // 2 remain.
            var (i, j) = FindTightestPair(rebuildNodes.AsSpan(0, count));
            rebuildNodes[i] = Join(rebuildNodes[i], rebuildNodes[j]);
            rebuildNodes[j] = rebuildNodes[count - 1];
        }

        m_root = leafCount > 0 ? rebuildNodes[0] : NullNode;
        Array.Clear(rebuildNodes, 0, leafCount);
        Validate();
    }

    private void InsertLeaf(int leaf)
    {
        m_insertionCount++;
        if (m_root == NullNode)
        {
            m_root = leaf;
            m_nodes[leaf].parent = NullNode;
            return;
        }

        int sibling = FindSibling(m_nodes[leaf].aabb);
        // Read before Join, which overwrites the sibling's parent.
        int oldParent = m_nodes[sibling].parent;
        int newParent = Join(sibling, leaf);
        ReplaceChild(oldParent, sibling, newParent);
        RepairUpwards(newParent);
    }

    /// <summary>
    /// The parent goes too, since it may not keep a single child, and the sibling moves up into its
    /// place. The leaf itself is not freed and keeps its old parent link.
    /// </summary>
    private void RemoveLeaf(int leaf)
    {
        if (leaf == m_root)
        {
            m_root = NullNode;
            return;
        }

        int parent = m_nodes[leaf].parent, grandparent = m_nodes[parent].parent;
        int sibling = m_nodes[parent].child1 == leaf ? m_nodes[parent].child2 : m_nodes[parent].child1;
        ReplaceChild(grandparent, parent, sibling);
        FreeNode(parent);
        RepairUpwards(grandparent);
    }

    // Descends for as long as a child takes the box with less added perimeter than pairing it with the node itself would.
    private int FindSibling(AABB box)
    {
        int index = m_root;
        while (!m_nodes[index].IsLeaf())
        {
            // Take leaves (0,0)-(1,1) and (3,0)-(4,1) under this node, and a new box (0,9)-(1,10).
            // Pairing here costs 2 * 28 = 56; the children cost 22 + 36 = 58 and 28 + 36 = 64, so
            // the descent stops. The 36 is twice the growth of this node, from 10 to 28.
            ref var node = ref m_nodes[index];
            float combined = AABB.Union(node.aabb, box).GetPerimeter();
            float costHere = 2 * combined;
            float inherited = 2 * (combined - node.aabb.GetPerimeter());
            float cost1 = CostOfEntering(m_nodes[node.child1], box) + inherited;
            float cost2 = CostOfEntering(m_nodes[node.child2], box) + inherited;
            if (costHere < cost1 && costHere < cost2)
                break;

            index = cost1 < cost2 ? node.child1 : node.child2;
        }

        return index;
    }

    /// <summary>
    /// A leaf would get a new parent, which costs the whole union; an inner node only grows.
    /// </summary>
    private static float CostOfEntering(in TreeNode child, in AABB box)
    {
        float combined = AABB.Union(box, child.aabb).GetPerimeter();
        return child.IsLeaf() ? combined : combined - child.aabb.GetPerimeter();
    }

    private int Join(int child1, int child2)
    {
        int parent = AllocateNode();
        m_nodes[parent].child1 = child1;
        m_nodes[parent].child2 = child2;
        m_nodes[child1].parent = m_nodes[child2].parent = parent;
        Refit(parent);
        return parent;
    }

    private void ReplaceChild(int parent, int oldChild, int newChild)
    {
        m_nodes[newChild].parent = parent;
        if (parent == NullNode)
            m_root = newChild;
        else if (m_nodes[parent].child1 == oldChild)
            m_nodes[parent].child1 = newChild;
        else
            m_nodes[parent].child2 = newChild;
    }

    /// <summary>
    /// Children must be right before their parent is refitted, hence the upward order. After a
    /// rotation the walk goes on from the node that rose.
    /// </summary>
    private void RepairUpwards(int index)
    {
        while (index != NullNode)
        {
            index = Balance(index);
            Refit(index);
            index = m_nodes[index].parent;
        }
    }

    private void Refit(int index)
    {
        ref TreeNode node = ref m_nodes[index], child1 = ref m_nodes[node.child1], child2 = ref m_nodes[node.child2];
        node.height = 1 + Math.Max(child1.height, child2.height);
        node.aabb = AABB.Union(child1.aabb, child2.aabb);
    }

    /// <returns>The node that now stands in this one's place.</returns>
    private int Balance(int index)
    {
        ref var node = ref m_nodes[index];
        // The stored height may predate the change below. That does no harm: a node stored as 1
        // had two leaves, and one insertion makes them differ by 1 at most.
        if (node.IsLeaf() || node.height < 2)
            return index;

        return Lean(node) switch
        {
            > 1 => RotateUp(node.child2, index),
            < -1 => RotateUp(node.child1, index),
            _ => index,
        };
    }

    private int Lean(in TreeNode node) => m_nodes[node.child2].height - m_nodes[node.child1].height;

    // The child takes its parent's place, keeps its own taller child and hands the other one down to the parent.
    private int RotateUp(int child, int parent)
    {
        // If the parent's children have heights 0 and 2, and the taller one's have 1 and 0, the
        // parent drops to height 1 and the child on top gets 2, where the parent had 3.
        ref var rising = ref m_nodes[child];
        var (kept, handedDown) = Lean(rising) < 0 ? (rising.child1, rising.child2) : (rising.child2, rising.child1);

        // Must come before the parent's own link is overwritten below, as it reads the grandparent
        // from it.
        ReplaceChild(m_nodes[parent].parent, parent, child);
        ReplaceChild(parent, child, handedDown);
        (rising.child1, rising.child2) = (parent, kept);
        m_nodes[parent].parent = child;

        // The parent first, because it is now a child of the other.
        Refit(parent);
        Refit(child);
        return child;
    }

    /// <summary>Frees the inner nodes and lists the leaves.</summary>
    private int Dismantle(Span<int> leaves)
    {
        int count = 0;
        for (int i = 0; i < m_nodeCapacity; i++)
        {
            if (m_nodes[i].height == FreeHeight)
                continue;

            if (m_nodes[i].IsLeaf())
            {
                // A lone leaf becomes the root, which must have no parent.
                m_nodes[i].parent = NullNode;
                leaves[count++] = i;
            }
            else
            {
                FreeNode(i);
            }
        }

        return count;
    }

    /// <summary>
    /// Needs at least two subtrees. The first index is always the smaller, and on a tie the earlier
    /// pair wins.
    /// </summary>
    private (int First, int Second) FindTightestPair(ReadOnlySpan<int> subtrees)
    {
        var best = (0, 1);
        float smallest = MaxFloat;
        for (int i = 0; i < subtrees.Length; i++)
        {
            for (int j = i + 1; j < subtrees.Length; j++)
            {
                float perimeter = AABB.Union(m_nodes[subtrees[i]].aabb, m_nodes[subtrees[j]].aabb).GetPerimeter();
                if (perimeter < smallest)
                    (best, smallest) = ((i, j), perimeter);
            }
        }

        return best;
    }
}
