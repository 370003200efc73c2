namespace SkarnVale.Engine.UI;

/// <summary>Cuts everything under its object to the object's rectangle, for the eye and for pointers. Main thread only.</summary>
public sealed class ClipMask : RectBehaviour;
