namespace Tarquell.UI;

/// <summary>A screen's buttons by key. Main thread only.</summary>
public class UIButtonObjRef : UIObjRef<EButton>;
