/*
 * Paints the UI layer by layer, in the order that CanvasStack gives. DrawBranch walks a layer's
 * tree depth first and stops where CanvasNode refuses an object, such as a nested canvas that is a
 * layer of its own.
 */
using System.Numerics;
using SkiaSharp;

namespace SkarnVale.Engine.UI;

/// <summary>Draws one layer of the UI: parents under their children, earlier siblings under later ones.</summary>
internal readonly struct CanvasPainter(SKCanvas target, Canvas layer)
{
    private readonly Matrix4x4? _projection = layer.Camera?.Projection;

    public static void DrawAll(SKCanvas target)
    {
        int saved = target.Save();
        foreach (var layer in CanvasStack.Layers())
            new CanvasPainter(target, layer).DrawBranch(layer.Transform);
        target.RestoreToCount(saved);
    }

    private void DrawBranch(Transform transform)
    {
        if (!CanvasNode.TryRead(transform, layer, out var node))
            return;

        if (node.Graphic is { DrawColor.A: > 0 } graphic)
            Draw(graphic);

        // The object's own graphic is already drawn, so its mask clips only what lies under it.
        int unclipped = node.Mask == null ? 0 : Clip(transform);
        for (int i = 0; i < transform.ChildCount; i++)
            DrawBranch(transform.GetChild(i));
        if (node.Mask != null)
            target.RestoreToCount(unclipped);
    }

    private void Draw(Graphic graphic)
    {
        try
        {
            Enter(graphic.Transform);
            graphic.DrawOn(target);
        }
        catch (Exception e)
        {
            // It would fail again in every frame, and flood the log.
            graphic.Enabled = false;
            EngineLog.Exception(e);
        }
    }

    private int Clip(Transform transform)
    {
        int saved = target.Save();
        Enter(transform);
        // Without a rectangle the clip is empty and hides all the children.
        target.ClipRect((transform as LayoutRect)?.Rect.ToSkia() ?? SKRect.Empty);
        return saved;
    }

    /// <summary>
    /// Replaces the matrix rather than adding to it, so no object depends on what the one before
    /// left behind. Skia keeps a clip in place when the matrix changes.
    /// </summary>
    private void Enter(Transform transform) => target.SetMatrix(ScreenSpace.ToDrawingMatrix(transform, _projection));
}
