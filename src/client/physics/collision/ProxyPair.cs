namespace Tarquell.Physics.Collision;

/// <summary>Two proxies whose fat boxes overlap, the smaller id first.</summary>
public struct ProxyPair
{
    public int proxyIdA;
    public int proxyIdB;

    /// <summary>Always 0.</summary>
    public int next;
}
