namespace SkarnVale.Engine.UI;

/// <summary>Lines its children up from left to right. Main thread only.</summary>
public sealed class HorizontalLayout() : LayoutGroup(Axis.Horizontal);
