namespace SkarnVale.Engine.UI;

/// <summary>Toggles of which at most one is on. Main thread only.</summary>
public class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>The enabled toggles of the group, in the order in which they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggle's place in <see cref="Toggles"/>, or -1.</summary>
    public int IndexOf(Toggle toggle) => _toggles.IndexOf(toggle);

    internal void Add(Toggle toggle)
    {
        _toggles.Add(toggle);
        if (toggle.IsOn)
            TurnOffAllBut(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOffAllBut(Toggle chosen)
    {
        // A listener may choose yet another toggle, and that later choice stands.
        for (int i = 0; i < _toggles.Count && chosen.IsOn && Enabled; i++)
        {
            if (_toggles[i] != chosen)
                _toggles[i].IsOn = false;
        }
    }
}
