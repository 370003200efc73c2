using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarquell.Physics.Collision;

/// <summary>
/// Finds the pairs of proxies that may have come to overlap, looking only around those that moved. Main thread only.
/// </summary>
public sealed class BroadPhase
{
    public const int e_nullProxy = -1;

    private readonly DynamicTree m_tree = new();
    private readonly List<int> m_moveBuffer = new(16);
    private readonly List<ProxyPair> m_pairBuffer = new(16);
    private int m_proxyCount;
    private int m_queryProxyId;

    /// <summary>
    /// Sorts pairs by descending ids. Contacts are made, and so solved, in this order: recorded games depend on it.
    /// </summary>
    public static int PairLessThan(ProxyPair pair1, ProxyPair pair2) =>
        pair1.proxyIdA != pair2.proxyIdA ? pair2.proxyIdA.CompareTo(pair1.proxyIdA) : pair2.proxyIdB.CompareTo(pair1.proxyIdB);

    public int CreateProxy(in AABB aabb, object? userData)
    {
        int proxyId = m_tree.CreateProxy(aabb, userData);
        m_proxyCount++;
        m_moveBuffer.Add(proxyId);
        return proxyId;
    }

    public void DestroyProxy(int proxyId)
    {
        UnBufferMove(proxyId);
        m_proxyCount--;
        m_tree.DestroyProxy(proxyId);
    }

    public void MoveProxy(int proxyId, in AABB aabb, Vector2 displacement)
    {
        if (m_tree.MoveProxy(proxyId, aabb, displacement))
            m_moveBuffer.Add(proxyId);
    }

    /// <summary>Has the next <see cref="UpdatePairs"/> report the proxy's pairs although it did not move.</summary>
    public void TouchProxy(int proxyId) => m_moveBuffer.Add(proxyId);

    public AABB GetFatAABB(int proxyId) => m_tree.GetFatAABB(proxyId);

    public object? GetUserData(int proxyId) => m_tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => Collisions.TestOverlap(GetFatAABB(proxyIdA), GetFatAABB(proxyIdB));

    public int GetProxyCount() => m_proxyCount;

    public int GetTreeHeight() => m_tree.GetHeight();

    public int GetTreeBalance() => m_tree.GetMaxBalance();

    public float GetTreeQuality() => m_tree.GetAreaRatio();

    /// <inheritdoc cref="DynamicTree.Query"/>
    public void Query(Func<int, bool> callback, AABB aabb) => m_tree.Query(callback, aabb);

    /// <inheritdoc cref="DynamicTree.RayCast"/>
    public void RayCast(Func<RayCastInput, int, float> callback, RayCastInput input) => m_tree.RayCast(callback, input);

    /// <summary>
    /// Reports, once each, the user data of every pair with a proxy that was created, moved or touched since the last call.
    /// The callback must leave the proxies alone.
    /// </summary>
    public void UpdatePairs(Action<object?, object?> callback)
    {
        CollectPairs();
        m_pairBuffer.Sort(PairLessThan);

        for (int i = 0; i < m_pairBuffer.Count; i++)
        {
            var pair = m_pairBuffer[i];
            if (i == 0 || PairLessThan(pair, m_pairBuffer[i - 1]) != 0)
                callback(GetUserData(pair.proxyIdA), GetUserData(pair.proxyIdB));
        }
    }

    private void CollectPairs()
    {
        m_pairBuffer.Clear();
        foreach (int proxyId in m_moveBuffer)
        {
            if (proxyId == e_nullProxy)
                continue;

            m_queryProxyId = proxyId;
            foreach (int neighbour in m_tree.FindOverlaps(GetFatAABB(proxyId)))
                QueryCallback(neighbour);
        }

        m_moveBuffer.Clear();
    }

    private void QueryCallback(int proxyId)
    {
        int lower = Math.Min(proxyId, m_queryProxyId), higher = Math.Max(proxyId, m_queryProxyId);
        if (lower != higher)
            m_pairBuffer.Add(new ProxyPair { proxyIdA = lower, proxyIdB = higher });
    }

    // Every entry goes: the id may be an inner node or another proxy by the next search.
    private void UnBufferMove(int proxyId) => CollectionsMarshal.AsSpan(m_moveBuffer).Replace(proxyId, e_nullProxy);
}
