using System.Numerics;

namespace Tarquell.Physics.Collision.Shapes;

/// <summary>A chain of edges as the game logic describes it. The simulation does not read it.</summary>
public class EdgeChainDef
{
    public List<Vector2> vertices = [];
    public int vertexCount;
    public bool isALoop = true;
}
