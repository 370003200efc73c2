using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>The input field, with the short operations that all widgets share. Main thread only.</summary>
public class EInputField : InputField
{
    public EText? Placeholder => PlaceholderGraphic as EText;

    /// <summary>Sets the text itself; unlike other widgets it looks no key up.</summary>
    public void SetText(string? textKey) => Text = textKey;

    /// <summary>The callback receives the new text at every edit.</summary>
    public void AddClickEvent(Action<string> callback) => ValueChanged += callback;

    public void RemoveClickEvent(Action<string> callback) => ValueChanged -= callback;

    public void SetInteractable(bool interactable) => Interactable = interactable;
}
