using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>The toggle that screens are built from, with a label and a click sound. Main thread only.</summary>
public class EToggle : Toggle
{
    // Free for the game logic.
    public bool paramBool;
    public int paramInt;
    public string? paramStr;
    public object? paramObj;

    /// <summary>Empty for the standard sound, "0" for none.</summary>
    [Setting]
    private string? _soundType = "";

    private EText? _text;

    /// <summary>Whether a click is ignored while it is on, so that its group always keeps a choice.</summary>
    public bool must { get; set; }

    /// <summary>Its place in its group: -1 while the group does not list it, and 0 without a group.</summary>
    public int index => Group?.IndexOf(this) ?? 0;

    /// <summary>The label, which is the child "text"; without one, setting a text does nothing.</summary>
    public EText? text => _text.IsAlive() ? _text : _text = Transform.FindComponent<EText>(EButton.LabelPath);

    public void AddListener(Action<bool> listener) => ValueChanged += listener;

    public void RemoveListener(Action<bool> listener) => ValueChanged -= listener;

    public void SetRaycast(bool raycast) => TargetGraphic?.RaycastTarget = raycast;

    public void SetText(string? key) => text?.SetText(key);

    public void SetText(string? key, Color color) => text?.SetText(key, color);

    public void SetText(string? key, FSize size) => text?.SetText(key, size);

    public void SetText(string? key, FSize size, Color color) => text?.SetText(key, size, color);

    /// <param name="rgb">The colour as 0xRRGGBB.</param>
    public void SetText(string? key, FSize size, int rgb, byte alpha) => text?.SetText(key, size, rgb, alpha);

    public void SetText(string? key, FSize size, Color color, TextAlignment alignment) =>
        text?.SetText(key, size, color, alignment);

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (must && IsOn)
            return;

        base.OnPointerClick(pointer);
        ClickSound.Play(_soundType);
    }
}
