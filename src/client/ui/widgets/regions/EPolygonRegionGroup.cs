using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>
/// Draws named polygon regions, such as the areas of a map, as one graphic, and tells which one a click landed on. Its whole
/// rectangle catches the pointer. Main thread only.
/// </summary>
public partial class EPolygonRegionGroup : MeshGraphic, IClickHandler
{
    /// <summary>Later regions lie over earlier ones. Call <see cref="Refresh"/> after a change.</summary>
    public List<RegionData> regions = [];

    /// <summary>The distance from an edge that still counts as on it.</summary>
    public float clickTolerance = 1;

    /// <summary>The width of every outline.</summary>
    public float lineWidth = 2;

    /// <summary>Replaces every region's outline colour, unless it is fully transparent.</summary>
    public Color outlineColor = Color.Clear;

    public ClickMode clickMode = ClickMode.Anywhere;
    public Action<RegionData>? onRegionClicked;

    /// <summary>Which parts of a region take clicks.</summary>
    public enum ClickMode
    {
        OnEdgeOnly = 0,
        OnFillOnly = 1,
        Anywhere = 2,
        Nothing = 3,
    }

    public void Refresh() => InvalidateMesh();

    public void HighlightRegion(string? id, Color fillColor, Color outlineColor)
    {
        if (regions.Find(candidate => candidate.id == id) is not { } region)
            return;

        region.fillColor = fillColor;
        region.outlineColor = outlineColor;
        Refresh();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Looked up now rather than in the hit test, which a click that comes up from a child graphic has not been through.
        if (RegionAt(LayoutRect.ScreenToLocal(pointer.Position, pointer.PressCamera)) is not { } region)
            return;

        onRegionClicked?.Invoke(region);
        EDebug.Log("✅ 点击了区域：" + region.id);
    }

    protected override void FillMesh(MeshBuilder mesh)
    {
        foreach (var region in regions)
        {
            if (region is not { enabled: true, vertices: { Length: > 2 } corners })
                continue;

            region.RecalculateBounds(clickTolerance);
            if (region.fillEnabled)
                AddFilledPolygon(mesh, corners, region.fillColor);
            if (region.outlineEnabled)
                DrawPolygonOutline(mesh, corners, lineWidth, OutlineColorOf(region), LayoutRect.Pivot);
        }
    }

    private Color OutlineColorOf(RegionData region) => outlineColor.A != 0 ? outlineColor : region.outlineColor;

    private RegionData? RegionAt(Vector2 point) => regions.FindLast(region => IsHit(region, point));

    private bool IsHit(RegionData region, Vector2 point)
    {
        if (region is not { enabled: true, vertices: { Length: > 0 } corners })
            return false;
        if (!region.boundsValid)
            region.RecalculateBounds(clickTolerance);

        return Vector2.Clamp(point, region.bounds.Min, region.bounds.Max) == point && clickMode switch
        {
            ClickMode.OnEdgeOnly => IsPointOnPolygonEdge(point, corners, clickTolerance),
            ClickMode.OnFillOnly => IsPointInPolygon(point, corners),
            ClickMode.Anywhere => IsPointInPolygon(point, corners) || IsPointOnPolygonEdge(point, corners, clickTolerance),
            _ => false,
        };
    }
}
