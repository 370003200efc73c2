namespace SkarnVale.Engine;

/// <summary>The modifier keys held with a key.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}
