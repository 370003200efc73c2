using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>
/// The button that screens are built from: it adds a label, a click sound, a listener that is told which button was clicked,
/// and passing pointer events on to the button behind it. Main thread only.
/// </summary>
public partial class EButton : Button
{
    // Free for the game logic.
    public bool paramBool;
    public int paramInt;
    public string? paramStr;
    public object? paramObj;
    public object? paramObj2;

    /// <summary>Empty for the standard sound, "0" for none.</summary>
    [Setting]
    private string? _soundType = "";

    private Action<EButton>? _listener;

    // Added here so that it comes first even on a button that is wired up before it is first active.
    public EButton() => Clicked += HandleClick;

    public LayoutRect rectTr => LayoutRect;

    public bool Visible
    {
        get => Object.ActiveSelf;
        set => Object.SetActive(value);
    }

    /// <summary>The rectangle's anchored position; z is 0, and is ignored when set.</summary>
    public Vector3 anchoredPosition
    {
        get => new(rectTr.AnchoredPosition, 0);
        set => rectTr.AnchoredPosition = value.AsVector2();
    }

    public bool IsDisabled => !Interactable;

    private EImage? TargetImage => TargetGraphic as EImage;

    public static void AddClickEvent(EButton button, Action listener) => button.AddClickEvent(listener);

    public static void RemoveClickEvent(EButton button, Action listener) => button.RemoveClickEvent(listener);

    /// <summary>Lets a screen list its buttons once, for both wiring them up and taking them down.</summary>
    public static Action<EButton, Action> GetClickEventOp(bool isAdd) => isAdd ? AddClickEvent : RemoveClickEvent;

    public void AddClickEvent(Action listener) => Clicked += listener;

    public void RemoveClickEvent(Action listener) => Clicked -= listener;

    public void ClickEventOp(Action listener, bool isAdd) => GetClickEventOp(isAdd)(this, listener);

    /// <summary>Sets the one listener that is given the button; it runs before the sound and all click events.</summary>
    public void AddClickListener(Action<EButton> listener) => _listener = listener;

    /// <summary>Clears the listener, whichever one is given.</summary>
    public void RemoveClickListener(Action<EButton>? listener) => _listener = null;

    /// <summary>Removes the listener and every click event; the sound stays.</summary>
    public void RemoveAllClickEvent()
    {
        _listener = null;
        RemoveAllClickListeners();
        Clicked += HandleClick;
    }

    public void SetDisabled() => Interactable = false;

    public void SetDefault() => Interactable = true;

    public void SetAlpha(float alpha) => TargetImage?.SetAlpha(alpha);

    /// <summary>Shows the icon of that name once it has loaded; the latest request wins.</summary>
    public void SetSprite(string? key) => TargetImage?.SetSprite(key);

    public void SetSprite(string? key, string? pressedKey, string? disabledKey)
    {
        this.SetSprite(key, ButtonState.normal);
        this.SetSprite(pressedKey, ButtonState.pressed);
        this.SetSprite(disabledKey, ButtonState.disabled);
    }

    public void SetSprite(Sprite? img) => TargetImage?.Sprite = img;

    public void SetSprite(Sprite? img, Sprite? pressed) => SetSprite(img, pressed, Sprites.Disabled);

    public void SetSprite(Sprite? img, Sprite? pressed, Sprite? disabled) => SetSprite(img, pressed, Sprites.Selected, disabled);

    public void SetSprite(Sprite? img, Sprite? pressed, Sprite? select, Sprite? disabled)
    {
        Sprites = Sprites with { Pressed = pressed, Selected = select, Disabled = disabled };
        SetSprite(img);
    }

    private void HandleClick()
    {
        _listener?.Invoke(this);
        ClickSound.Play(_soundType);
    }
}
