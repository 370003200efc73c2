namespace Tarquell.UI;

/// <summary>A screen's tabs by key. Main thread only.</summary>
public class UITabButtonObjRef : UIObjRef<TabButton>;
