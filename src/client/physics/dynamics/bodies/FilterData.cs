namespace Tarquell.Physics.Dynamics;

/// <summary>What a <see cref="ContactFilter"/> judges a fixture by. A world without a filter ignores it.</summary>
public struct FilterData
{
    public ushort categoryBits;

    /// <summary>The categories that it collides with.</summary>
    public ushort maskBits;

    /// <summary>Fixtures of one group other than 0 collide whatever their masks.</summary>
    public ushort groupIndex;

    /// <summary>The first category, colliding with all. The flag is ignored.</summary>
    public FilterData(bool none)
    {
        categoryBits = 1;
        maskBits = 0xFFFF;
    }
}
