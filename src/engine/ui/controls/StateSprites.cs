namespace SkarnVale.Engine.UI;

/// <summary>The sprites that a control shows in place of its image's own. A state without one is shown by a tint.</summary>
public readonly record struct StateSprites(Sprite? Highlighted, Sprite? Pressed, Sprite? Selected, Sprite? Disabled);
