using System.Numerics;
using SkarnVale.Engine;

namespace Tolrin.Ani;

/// <summary>Spins its object at a constant speed. Main thread only.</summary>
public class RotationAni : Behaviour
{
    /// <summary>Degrees per second about the object's own x, y and z.</summary>
    public Vector3 m_speed = new(0, 0, -180);

    protected override void OnUpdate() => Transform.Rotate(m_speed * Clock.DeltaTime);
}
