using System.Numerics;

namespace Tarquell.Physics.Collision;

/// <summary>An end of an edge that is being clipped, in world coordinates.</summary>
public struct ClipVertex
{
    public Vector2 v;
    public ContactID id;
}
