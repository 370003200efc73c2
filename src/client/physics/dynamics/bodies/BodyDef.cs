using System.Numerics;

namespace Tarquell.Physics.Dynamics;

/// <summary>
/// Describes a body to create. Start from <c>new BodyDef(true)</c>: the all-zero value is an inactive, sleeping body that ignores
/// gravity.
/// </summary>
public struct BodyDef
{
    public BodyType type;
    public Vector2 position;
    public float angle;
    public Vector2 linearVelocity;
    public float angularVelocity;
    public float linearDamping;
    public float angularDamping;
    public bool allowSleep;
    public bool awake;
    public bool fixedRotation;

    /// <summary>Keeps it from passing through other dynamic bodies; no dynamic body passes through the other kinds.</summary>
    public bool bullet;

    public bool active;
    public object? userData;
    public float gravityScale;

    /// <summary>The defaults. The flag is ignored.</summary>
    public BodyDef(bool none)
    {
        allowSleep = awake = active = true;
        gravityScale = 1;
    }
}
