using Tarquell.Physics.Collision.Shapes;

namespace Tarquell.Physics.Dynamics;

/// <summary>
/// Describes a fixture to create. Start from <see cref="New"/>: the all-zero value has no friction and no category.
/// </summary>
public struct FixtureDef
{
    /// <summary>Required. The fixture takes a clone.</summary>
    public Shape? shape;

    public object? userData;
    public float friction;
    public float restitution;

    /// <summary>Mass per unit area.</summary>
    public float density;

    /// <summary>A sensor reports its contacts but pushes nothing.</summary>
    public bool isSensor;

    public FilterData filter;

    /// <summary>The defaults. The flag is ignored.</summary>
    public FixtureDef(bool none)
    {
        friction = 0.2f;
        filter = new FilterData(none);
    }

    public static FixtureDef New() => new(none: true);
}
