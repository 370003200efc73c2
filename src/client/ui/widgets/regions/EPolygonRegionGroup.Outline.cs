using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

public partial class EPolygonRegionGroup
{
    // The cosine of the turn from which a corner is bevelled.
    private const float SharpCorner = 0.9f;

    /// <summary>Appends a closed strip along the points to a mesh.</summary>
    /// <param name="pivot">Subtracted as it is, a fraction; regions are drawn up with that shift of at most a unit.</param>
    public static void DrawPolygonOutline(MeshBuilder mesh, Vector2[]? points, float width, Color color, Vector2 pivot)
    {
        if (points is not { Length: >= 2 })
            return;

        int first = mesh.VertexCount;
        for (int i = 0; i < points.Length; i++)
        {
            var incoming = Direction(points[i] - Before(points, i));
            var outgoing = Direction(After(points, i) - points[i]);
            ReadOnlySpan<Vector2> headings =
                Vector2.Dot(incoming, outgoing) < SharpCorner ? [incoming, outgoing] : [Direction(incoming + outgoing)];

            foreach (var heading in headings)
            {
                var toLeft = new Vector2(-heading.Y, heading.X) * width / 2;
                mesh.AddVertex(OffsetFromPivot(points[i] + toLeft, pivot), color);
                mesh.AddVertex(OffsetFromPivot(points[i] - toLeft, pivot), color);
            }
        }

        CloseStrip(mesh, first);
    }

    public static Vector2 OffsetFromPivot(Vector2 pos, Vector2 pivot) => pos - pivot;

    /// <summary>Joins each pair of a left and a right vertex to the next pair, and the last to the first.</summary>
    private static void CloseStrip(MeshBuilder mesh, int first)
    {
        for (int pair = first; pair < mesh.VertexCount; pair += 2)
        {
            int next = pair + 2 < mesh.VertexCount ? pair + 2 : first;
            mesh.AddTriangle(pair, pair + 1, next);
            mesh.AddTriangle(pair + 1, next + 1, next);
        }
    }
}
