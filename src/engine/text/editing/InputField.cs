/*
 * Turns keystrokes, input-method text and pointer presses into edits of one line. Each frame
 * OnUpdate applies the waiting keystrokes to _content, which holds the committed text, caret and
 * selection, and FollowEditing then takes over the unfinished composition and the blink. Code that
 * changes this state has to call Present afterwards, since that is what copies it to TextView and
 * _overlay. Listeners hear of a change only after the view has been given it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace SkarnVale.Engine.UI;

/// <summary>
/// One line of text that the player edits while the field is selected, by keys or an input method. What is typed is shown as it
/// stands, tags included. Main thread only.
/// </summary>
public class InputField : Control, IDragHandler
{
    private const double BlinkPeriod = 1;

    private readonly EditableText _content = new();
    private readonly EditOverlay _overlay = new();
    /// <summary>
    /// Text that an input method has not committed; it is shown in place of the selection but stays
    /// out of _content and Text.
    /// </summary>
    private string _composition = "";
    private double _blinkStart;

    /// <summary>The text changed, by an edit or by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Shows the text, which scrolls inside its rectangle.</summary>
    public RichText? TextView { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? PlaceholderGraphic { get; set; }

    public Color SelectionColor { get; set; } = new(0.4f, 0.65f, 1, 0.5f);

    [AllowNull]
    public string Text
    {
        get => _content.Text;
        // Null counts as empty, and setting the text it already has leaves the caret alone and
        // raises no event.
        set
        {
            string before = Text;
            if (before == (value ?? ""))
                return;

            _content.Reset(value ?? "");
            FinishEdit(before);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PointAt(pointer, select: false);
    }

    public void OnDrag(PointerEvent pointer) => PointAt(pointer, select: true);

    public void OnPrepareDrag(PointerEvent pointer) => pointer.DragsAtOnce = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        Present();
    }

    protected override void OnSelectionChanged(bool selected)
    {
        // An unfinished composition is dropped here, not inserted.
        _composition = "";
        if (!selected)
            TextEntry.End();
        Present();
    }

    protected override void OnUpdate()
    {
        // A screen that closes by disabling its canvas leaves its objects active.
        if (IsSelected && Canvas is not { IsShown: true })
            Deselect();
        if (!IsSelected)
            return;

        foreach (var keystroke in InputState.Keystrokes)
        {
            // A listener, or the key before, may have ended the editing.
            if (IsSelected)
                Apply(keystroke);
        }

        if (IsSelected)
            FollowEditing();
    }

    private void FollowEditing()
    {
        if (_composition != InputState.Composition)
        {
            _composition = InputState.Composition;
            Present();
        }

        // The caret shows in the first half of each period: on at 0.3 after the last Present, off
        // at 0.7.
        _overlay.ShowsCaret = !_content.HasSelection && (Clock.RealTime - _blinkStart) % BlinkPeriod < BlinkPeriod / 2;
        var camera = Canvas?.Camera;
        var corner = Transform.LocalToScreen(LayoutRect.Rect.Min, camera);
        TextEntry.Begin(new Rect(corner, Transform.LocalToScreen(LayoutRect.Rect.Max, camera) - corner));
    }

    private void Apply(Keystroke keystroke)
    {
        string before = Text;
        if (keystroke.Text is { } typed)
        {
            // Cleared before FinishEdit presents, or the old composition would appear beside the
            // text just committed.
            _composition = "";
            _content.Insert(string.Concat(typed.Where(character => !char.IsControl(character))));
        }
        else if (_composition.Length == 0)
        {
            // While an input method is composing, the keys are its own.
            ApplyKey(keystroke.Key, keystroke.Modifiers);
        }

        FinishEdit(before);
    }

    private void ApplyKey(Key key, KeyModifiers modifiers)
    {
        bool select = modifiers.HasFlag(KeyModifiers.Shift);
        switch (key)
        {
            // Arrows follow the screen but steps follow the reading order: in right-to-left text
            // Left gives false != true, a step forwards.
            case Key.Left or Key.Right: _content.Step(forwards: key == Key.Right != RunsRightToLeft(), select); break;
            case Key.Home or Key.Up: _content.MoveTo(0, select); break;
            case Key.End or Key.Down: _content.MoveTo(Text.Length, select); break;
            case Key.Backspace or Key.Delete: _content.Delete(forwards: key == Key.Delete); break;
            case Key.A when modifiers.HasFlag(KeyModifiers.Control): _content.SelectAll(); break;
            case Key.Enter or Key.Escape: Deselect(); break;
        }
    }

    private bool RunsRightToLeft() => TextView?.Layout.Characters[0] is { } first && first.Leading > first.Trailing;

    private void PointAt(PointerEvent pointer, bool select)
    {
        // While composing, indices in the view count the composition's characters too and would
        // not fit _content.
        if (!IsSelected || !pointer.IsPrimary || _composition.Length > 0 || !TextView.IsAlive())
            return;

        Vector2 point = TextView.ScreenToLayout(pointer.Position, pointer.PressCamera);
        _content.MoveTo(TextView.Layout.CaretIndexAt(point), select);
        Present();
    }

    /// <summary>
    /// Presenting comes first, so that if a listener sets Text again, its newer view is not
    /// overwritten by this one.
    /// </summary>
    private void FinishEdit(string before)
    {
        Present();
        if (Text != before)
            ValueChanged?.Invoke(Text);
    }

    /// <summary>
    /// With "abcd", 1..3 selected and "xyz" being composed, the view shows "axyzd", underlines 1..4
    /// and has its caret at 4, while Text stays "abcd".
    /// </summary>
    private void Present()
    {
        var selection = _content.Selection;
        bool composing = _composition.Length > 0;
        string shown = composing ? Text[..selection.Start] + _composition + Text[selection.End..] : Text;
        if (PlaceholderGraphic.IsAlive())
            PlaceholderGraphic.Enabled = shown.Length == 0;
        if (!TextView.IsAlive())
            return;

        _overlay.Composition = selection.Start..(selection.Start.Value + _composition.Length);
        // An unselected field has its caret at 0, which scrolls the text back to its start.
        _overlay.Caret = !IsSelected ? 0 : composing ? _overlay.Composition.End.Value : _content.Caret;
        _overlay.Selection = IsSelected && !composing ? selection : default;
        _overlay.SelectionColor = SelectionColor;
        _overlay.ShowsCaret = IsSelected && !_content.HasSelection;
        // Restarting the blink keeps the caret visible just after a key or a click.
        _blinkStart = Clock.RealTime;

        (TextView.Markup, TextView.Wrap, TextView.Text, TextView.Overlay) = (false, false, shown, _overlay);
    }
}
