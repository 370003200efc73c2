namespace Tarquell.UI;

/// <summary>A screen's toggles by key. Main thread only.</summary>
public class UIToggleObjRef : UIObjRef<EToggle>;
