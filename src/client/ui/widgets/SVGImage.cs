using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>
/// Shows a vector drawing in the UI. Set <see cref="onSvgDraw"/> and call <see cref="SvgRebuild"/> whenever the picture changes;
/// the painter's origin is the middle of the canvas. Main thread only.
/// </summary>
public class SVGImage : RawImage
{
    public VectorDocument? svgDoc;

    /// <summary>The canvas's size in pixels, read on creation.</summary>
    public Vector2Int rtsize = new(460, 460);

    private readonly VectorElement svgElement = new() { Name = "svgview" };
    private RenderTexture? svgTexture;

    public Action<VectorPainter>? onSvgDraw { get; set; }

    public Vector2 painterSize => new(svgTexture?.Width ?? rtsize.X, svgTexture?.Height ?? rtsize.Y);

    /// <summary>The element that is painted, under which callers may add their own.</summary>
    public VectorElement drawingElement => svgElement;

    /// <summary>Always null: a painter is valid only inside <see cref="onSvgDraw"/>, which receives it.</summary>
    public VectorPainter? vectorPainter => null;

    /// <summary>Has the picture drawn anew at the end of this frame.</summary>
    public void SvgRebuild()
    {
        svgElement.MarkForRepaint();
        if (!svgDoc.IsAlive())
            return;

        svgDoc.Enabled = true;
        CloseDocument(svgDoc).Forget();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        svgDoc ??= GetComponent<VectorDocument>() ?? Object.AddComponent<VectorDocument>();
        svgElement.Paint = OnSvgRepaint;
        svgElement.Style = new ElementStyle { Left = rtsize.X / 2, Top = rtsize.Y / 2 };
        svgDoc.Root.Add(svgElement);
        Texture = svgDoc.Target = svgTexture = new RenderTexture(rtsize.X, rtsize.Y);
    }

    protected override void OnDestroy()
    {
        Texture = null;
        base.OnDestroy();
        svgTexture?.DestroyNow();
    }

    private static async Task CloseDocument(VectorDocument document)
    {
        await Wait.NextFrame();

        // A rebuild asked for late in the last frame, early in this one or on an inactive object has not been rendered yet.
        document.RenderChanges();
        document.Enabled = false;
    }

    private void OnSvgRepaint(VectorPainter painter) => onSvgDraw?.Invoke(painter);
}
