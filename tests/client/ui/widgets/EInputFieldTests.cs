/*
 * Drives an EInputField with mouse, keyboard and composition input and checks its text, selection,
 * scrolling and focus. The constructor builds one field with a text view and a placeholder, and
 * hooks _edits to its callback, so the list holds the whole text after each edit. A click or drag
 * has to select the field before typed text reaches it.
 */
using SkarnVale.Engine;
using SkiaSharp;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public class EInputFieldTests
{
    private readonly TestHost _host = TestHost.Start();
    private readonly List<string> _edits = [];
    private readonly EInputField _field;

    // The text's box spans x from 468 to 668.
    public EInputFieldTests()
    {
        _field = _host.Show("""
            { "name": "field", "rect": { "sizeDelta": [220, 50] },
              "components": [
                { "type": "Image", "color": "#303030" },
                { "type": "EInputField", "textView": "text", "placeholderGraphic": "hint", "selectionColor": "#0000FF" }],
              "children": [
                { "name": "hint", "rect": { "fill": 10 },
                  "components": [{ "type": "EText", "_textKey": "Name", "color": "#FF0000" }] },
                { "name": "text", "rect": { "fill": 10 }, "components": [{ "type": "EText", "alignment": "Left, Middle" }] }] }
            """).At<EInputField>();
        _field.AddClickEvent(_edits.Add);
    }

    [FreshFact]
    public void ThePlayerTypesAndEditsOnlyWhileTheFieldIsSelected()
    {
        _host.Type("ignored");
        Assert.True(_field.Placeholder!.Enabled);

        _host.Click(_field);
        _host.Type("<u>e\u0301😀\n");
        Assert.True(TextEntry.IsWanted);
        Assert.False(_field.Placeholder.Enabled);
        // Markup is shown as typed: the text has 7 UTF-16 units and the layout 8 entries, so no
        // tag was taken out.
        Assert.Equal(_field.Text.Length + 1, _field.TextView!.Layout.Characters.Length);

        // Left steps over both halves of the emoji, Backspace takes the e with its accent, and the
        // first Delete takes the emoji. The second Delete is at the end and must report no edit.
        _host.PressKey(Key.Left);
        _host.PressKey(Key.Backspace);
        _host.PressKey(Key.Delete);
        _host.PressKey(Key.Delete);
        // Selects back to the start, so the x replaces all that is left in one edit.
        _host.PressKey(Key.Home, KeyModifiers.Shift);
        _host.Type("x");
        _host.PressKey(Key.Enter);
        _host.Type("ignored");
        Assert.False(TextEntry.IsWanted);

        _field.SetInteractable(false);
        _host.Click(_field);
        _host.Type("ignored");
        _field.SetText("");
        Assert.Equal(["<u>e\u0301😀", "<u>😀", "<u>", "x", ""], _edits);
        Assert.True(_field.Placeholder.Enabled);
    }

    [FreshFact]
    public void ComposedTextIsShownButCountsOnlyOnceFinished()
    {
        _field.SetText("A");
        _host.Click(_field);
        InputFeed.Compose("ni");
        _host.Step();
        // A Backspace during composition must leave the finished A alone.
        _host.PressKey(Key.Backspace);
        Assert.Equal(("A", "Ani"), (_field.Text, _field.TextView!.Text));

        _host.Type("你");
        Assert.Equal(("A你", "A你"), (_field.Text, _field.TextView.Text));
        Assert.Equal(["A", "A你"], _edits);

        InputFeed.Compose("hao");
        // Leaving the field drops the unfinished "hao" without adding it to the text.
        _host.Click(_field.ScreenCenter(dy: 100));
        _host.Click(_field);
        Assert.Equal("A你", _field.TextView.Text);
    }

    [FreshFact]
    public void TheEscapeThatEndsTheTypingIsNotTheBackKey()
    {
        _host.Click(_field);

        _host.PressKey(Key.Escape);
        Assert.Equal((false, false), (_field.IsSelected, InputState.WasPressed(Key.Escape)));
        _host.PressKey(Key.Escape);
        Assert.True(InputState.WasPressed(Key.Escape));
    }

    [FreshFact]
    public void AFieldOnAHiddenCanvasStopsTakingText()
    {
        _host.Click(_field);

        _field.Canvas!.Enabled = false;
        _host.Type("ignored");

        Assert.Equal(("", false), (_field.Text, TextEntry.IsWanted));
    }

    [FreshFact]
    public void DraggingSelectsAndALongTextScrollsInsideItsBox()
    {
        // Each of these characters is 20 wide.
        _field.SetText("一二三四五");
        // The drag runs from x 490 to 531. The nearest character borders are 488 and 528, so the
        // second and third characters are selected.
        _host.Drag(_field.ScreenCenter(dx: -78), by: new(41, 0));
        Assert.True(_host.BoundsOf(SKColors.Blue) is { Left: 488, Right: 528 });
        _host.Type("x");
        Assert.Equal("一x四五", _field.Text);

        _field.SetText(string.Concat(Enumerable.Repeat("国", 30)) + "末");
        Assert.True(_host.BoundsOf(SKColors.White) is { Left: >= 466, Right: > 665 and <= 670 });
        // This is x 649. The last character covers about 648 to 668, so the caret lands before it
        // and Delete can take it.
        _host.Click(_field.ScreenCenter(dx: 81));
        _host.PressKey(Key.Delete);
        Assert.DoesNotContain('末', _field.Text);
    }
}
