using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>Makes the <see cref="EButton"/> beside it a tab, whose icons show whether it is open. Main thread only.</summary>
public class TabButton : Behaviour
{
    [Setting]
    private TabIcon[] _tabIcons = [];

    [Setting]
    private bool _pressed;

    private EButton? _button;

    public bool IsPressed
    {
        get => _pressed;
        set
        {
            if (_pressed == value)
                return;

            _pressed = value;
            UpdateIcon();
        }
    }

    // Found on first use, so that a tab can be wired up before it is first active.
    private EButton Button => _button ??= GetComponent<EButton>() ?? throw new KXException($"{this} needs an EButton.");

    public void UpdateIcon()
    {
        foreach (var icon in _tabIcons)
        {
            icon.image?.Sprite = _pressed ? icon.pressed : icon.normal;
            icon.image?.SetNativeSize();
        }
    }

    public void AddClickEvent(Action listener) => Button.AddClickEvent(listener);

    public void RemoveClickEvent(Action listener) => Button.RemoveClickEvent(listener);
}
