using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>A toggle group that tells one listener which toggle is now on. Main thread only.</summary>
public class EToggleGroup : ToggleGroup
{
    [Setting]
    private bool m_must = false;

    private Action<EToggle>? _listener;

    /// <summary>Copied to the toggles that the group has when it starts; those that join later keep their own.</summary>
    public bool must => m_must;

    /// <summary>
    /// Sets the listener and hooks the toggles that the group has now. Toggles join when they are enabled, so a screen calls this
    /// once it has started, not while it is being created. Each call hooks them once more.
    /// </summary>
    public void AddListener(Action<EToggle> listener)
    {
        _listener = listener;
        foreach (var toggle in Toggles)
            toggle.ValueChanged += HandleChange;
    }

    /// <summary>Clears the listener, whichever one is given.</summary>
    public void RemoveListener(Action<EToggle>? listener)
    {
        _listener = null;
        foreach (var toggle in Toggles)
            toggle.ValueChanged -= HandleChange;
    }

    public void SetTogglesOn(int index)
    {
        for (int i = 0; i < Toggles.Count; i++)
            Toggles[i].IsOn = i == index;
    }

    public int GetToggleIndex(Toggle toggle) => IndexOf(toggle);

    /// <summary>An index past the end gives the first toggle.</summary>
    public EToggle? GetToggleByIndex(int index) => Toggles[index < Toggles.Count ? index : 0] as EToggle;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var toggle in Toggles.OfType<EToggle>())
            toggle.must = m_must;
    }

    private void HandleChange(bool isOn)
    {
        if (isOn && Toggles.FirstOrDefault(toggle => toggle.IsOn) is EToggle chosen)
            _listener?.Invoke(chosen);
    }
}
