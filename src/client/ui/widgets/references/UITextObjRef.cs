namespace Tarquell.UI;

/// <summary>A screen's texts by key. Main thread only.</summary>
public class UITextObjRef : UIObjRef<EText>;
