namespace SkarnVale.Engine;

/// <summary>A key going down or repeating or, when <paramref name="Text"/> is set, a piece of typed text.</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers = default, bool IsRepeat = false, string? Text = null);
