using System.Numerics;

namespace Tarquell.Physics.Dynamics;

/// <summary>A body's centre of mass and angle while its island is solved.</summary>
public struct SolverPosition
{
    public Vector2 c;
    public float a;
}
