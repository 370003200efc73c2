/*
 * Wires the map and the chart to their clicks. A click on a region leads to Choose, which
 * recolours the map. A click on the chart leads to ShuffleChart, which changes _chartValues and
 * asks for a rebuild; DrawChart then paints from those values, using Outline for the rings and the
 * data alike.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell.UI;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>The snapping strip, the map of regions and a vector chart; the carousel needs no wiring. Main thread only.</summary>
internal sealed class ViewsPage : Behaviour
{
    private static readonly Color s_amber = Color.FromRgba(0xFFB347FF);
    private static readonly Color s_steel = Color.FromRgba(0x55657FFF);

    [Setting] private SnapDragView _ranks = null!;
    [Setting] private EPolygonRegionGroup _map = null!;
    [Setting] private SVGImage _chart = null!;

    /// <summary>
    /// Each value is a corner's share of the full radius; the array's length also sets the number
    /// of corners.
    /// </summary>
    private readonly float[] _chartValues = [0.9f, 0.6f, 0.8f, 0.45f, 0.7f, 0.55f];

    protected override void OnCreate()
    {
        _map.onRegionClicked = Choose;
        // Needs at least one region.
        Choose(_map.regions[0]);

        _chart.onSvgDraw = DrawChart;
        _chart.Object.AddClickEvent(_ => ShuffleChart());
        // Comes after onSvgDraw is set, so that the rebuild has a handler to draw with.
        _chart.SvgRebuild();
    }

    // The strip measures its view, which has its size only once the screen is in place.
    protected override void OnStart() => _ranks.MoveToIndex(2, isImmediate: true);

    private void Choose(EPolygonRegionGroup.RegionData chosen)
    {
        // Recolours all regions, so the previous choice need not be remembered.
        foreach (var region in _map.regions)
            _map.HighlightRegion(region.id, (region == chosen ? s_amber : s_steel) with { A = 0.7f }, s_amber);
    }

    private void ShuffleChart()
    {
        for (int i = 0; i < _chartValues.Length; i++)
            _chartValues[i] = Utils.GetRandomValue(0.3f, 1f);
        _chart.SvgRebuild();
    }

    private void DrawChart(VectorPainter painter)
    {
        (painter.StrokeColor, painter.LineWidth) = (s_steel, 2);
        // Drawn first, so the values lie over the rings.
        foreach (float ring in (float[])[1 / 3f, 2 / 3f, 1])
            Outline(painter, _ => ring);

        (painter.StrokeColor, painter.FillColor, painter.LineWidth) = (s_amber, s_amber with { A = 0.35f }, 5);
        Outline(painter, corner => _chartValues[corner]);
        // Fills the path that Outline has just left in the painter.
        painter.Fill();
    }

    private void Outline(VectorPainter painter, Func<int, float> reachOfCorner)
    {
        painter.BeginPath();
        for (int corner = 0; corner < _chartValues.Length; corner++)
        {
            // Six values put the corners 60 degrees apart, the first on the positive x axis.
            var (sin, cos) = MathF.SinCos(MathF.Tau * corner / _chartValues.Length);
            // At 0.48, a full reach stays just under half the painter's size; a value of 0.9
            // reaches 0.432 of it.
            painter.LineTo(new Vector2(cos, sin) * reachOfCorner(corner) * _chart.painterSize * 0.48f);
        }

        painter.ClosePath();
        painter.Stroke();
    }
}
