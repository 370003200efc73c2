namespace SkarnVale.Engine.UI;

/// <summary>Lines its children up from top to bottom. Main thread only.</summary>
public sealed class VerticalLayout() : LayoutGroup(Axis.Vertical);
