/*
 * Builds a screen of UI widgets and, alongside, the list of Skia calls that paints the same
 * picture, so that a benchmark can time one against the other. The constructor lays out the
 * widgets and has one method per kind add both the components and the matching calls, in the same
 * order, as later ones paint over earlier ones. RunFrame draws through the engine's main loop;
 * DrawDirectly replays the list.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkiaSharp;
using Tarquell.UI;

namespace SkarnVale.Benchmarks;

/// <summary>
/// A grid of buttons, icons, labels and plain panels in equal shares, and the same picture as bare Skia calls. More widgets
/// than the grid has cells lie over the first ones, so that each covers as many pixels however many there are.
/// </summary>
internal sealed class StillScreen
{
    private const int Columns = 20;
    private const int Rows = 10;
    private const int Border = 12;
    private const int FontSize = 14;

    private static readonly Vector2 s_cell = new(56, 62);
    private static readonly Vector2 s_size = new(48, 48);
    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly List<Action<SKCanvas>> _directCalls = [];
    private readonly SKPaint _white = new() { IsAntialias = true, Color = SKColors.White };
    private readonly Canvas _canvas;

    public StillScreen(TestHost host, int widgets)
    {
        _canvas = host.Instantiate("""
            { "name": "screen", "rect": {},
              "components": [{ "type": "Canvas", "enabled": false }, { "type": "CanvasScaler" }, { "type": "EventSystem" }] }
            """).GetComponent<Canvas>()!;

        Action<SceneObject, SKRect>[] kinds = [AddButton, AddIcon, AddLabel, AddPanel];
        for (int i = 0; i < widgets; i++)
        {
            // Widget 206 repeats widget 6: the same name, "No. 6", the same cell with its corner
            // at (344, 8), and the same kind, a label, since the 200 cells divide evenly by four.
            var widget = SceneObject.WithRect($"No. {i % (Columns * Rows)}", _canvas.Transform);
            var corner = new Vector2(i % Columns, i / Columns % Rows) * s_cell + new Vector2(8);
            var rect = (LayoutRect)widget.Transform;
            // Anchored at the parent's top left with y pointing up, hence the negated y; the Skia
            // calls take the same corner with y pointing down.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            (rect.AnchoredPosition, rect.Size) = (corner with { Y = -corner.Y }, s_size);
            kinds[i % kinds.Length](widget, SKRect.Create(corner.X, corner.Y, s_size.X, s_size.Y));
        }
    }

    public void RunFrame(SKCanvas target)
    {
        // The canvas is on only during its own frame, so that several screens on one host stay out
        // of each other's pictures.
        _canvas.Enabled = true;
        MainLoop.RunFrame(target);
        _canvas.Enabled = false;
    }

    public void DrawDirectly(SKCanvas target)
    {
        target.Clear(SKColors.Black);
        foreach (var call in _directCalls)
            call(target);
    }

    private void AddButton(SceneObject widget, SKRect area)
    {
        var texture = BuiltInResources.Load<Texture>("UI/button_secondary")!;
        var image = widget.AddComponent<EImage>();
        var border = new Insets(Border, Border, Border, Border);
        image.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), border);
        image.Sliced = true;
        widget.AddComponent<Button>();

        // The same border as the sprite's, so that both stretch only the middle: 24 of a button's
        // 48 units.
        var middle = new SKRectI(Border, Border, texture.Width - Border, texture.Height - Border);
        _directCalls.Add(target => target.DrawImageNinePatch(texture.Image, middle, area, SKFilterMode.Linear, _white));

        // AddLabel shows the object's name, here "OK". Its call joins the list after the button's,
        // so the text lands on top.
        var label = SceneObject.WithRect("OK", widget.Transform);
        ((LayoutRect)label.Transform).Fill = default;
        AddLabel(label, area);
    }

    private void AddIcon(SceneObject widget, SKRect area)
    {
        var sprite = widget.AddComponent<EImage>().Sprite = BuiltInResources.Load<Sprite>("UI/wrench")!;
        _directCalls.Add(target => target.DrawImage(sprite.Texture.Image, area, s_smooth, _white));
    }

    private void AddLabel(SceneObject widget, SKRect area)
    {
        var text = widget.AddComponent<RichText>();
        (text.Text, text.FontSize) = (widget.Name, FontSize);

        using var builder = new SKTextBlobBuilder();
        // Glyphs and positions come from the widget's own layout, so both ways draw the same text,
        // and the direct call has no layout left to do.
        foreach (var run in text.Layout.Runs)
        {
            using var font = InstalledFace.CreateFont(run.Typeface, run.Size);
            builder.AddPositionedRun(run.Glyphs, font, run.Positions);
        }

        var blob = builder.Build();
        _directCalls.Add(target => target.DrawText(blob, area.Left, area.Top, _white));
    }

    private void AddPanel(SceneObject widget, SKRect area)
    {
        var color = widget.AddComponent<EImage>().Color = Color.FromRgba(0x336699FF);
        var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        _directCalls.Add(target => target.DrawRect(area, paint));
    }
}
