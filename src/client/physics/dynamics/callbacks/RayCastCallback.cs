using System.Numerics;

namespace Tarquell.Physics.Dynamics;

/// <summary>
/// Takes the hits of <see cref="PhysicsWorld.RayCast"/>. It must not search or change the world. Main thread only.
/// </summary>
public abstract class RayCastCallback
{
    /// <returns>
    /// 0 to stop, a positive fraction to end the ray there (1 for all hits), or a negative number to ignore the hit.
    /// </returns>
    public abstract float ReportFixture(Fixture fixture, ref Vector2 point, ref Vector2 normal, float fraction);
}
