namespace Tarquell.Physics.Collision;

/// <summary>Where a distance search ended, for the next search of the same pair to start from. Copies share the arrays.</summary>
public struct SimplexCache
{
    /// <summary>The simplex's length or signed area, by which a stale cache is recognised.</summary>
    public float metric;

    public ushort count;
    public byte[] indexA;
    public byte[] indexB;

    /// <summary>An empty cache. The flag is ignored.</summary>
    public SimplexCache(bool none)
    {
        indexA = new byte[3];
        indexB = new byte[3];
    }
}
