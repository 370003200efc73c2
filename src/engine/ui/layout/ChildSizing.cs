namespace SkarnVale.Engine.UI;

/// <summary>How a layout group sizes its children along one axis.</summary>
public enum ChildSizing
{
    /// <summary>Each keeps the size it has.</summary>
    Keep,

    /// <summary>Each gets the size it asks for; in a column, no more than the column's width.</summary>
    Preferred,

    /// <summary>They share the group's length equally, or each spans its breadth.</summary>
    Fill,
}
