namespace SkarnVale.Engine.UI;

/// <summary>The colours by which a control multiplies its graphic in the states that have no sprite.</summary>
public sealed record StateTints
{
    public Color Highlighted { get; init; } = new(0.9f, 0.9f, 0.9f);

    public Color Pressed { get; init; } = new(0.72f, 0.72f, 0.72f);

    public Color Disabled { get; init; } = new(0.7f, 0.7f, 0.7f, 0.55f);
}
