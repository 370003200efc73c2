namespace Tarquell.UI;

/// <summary>A screen's images by key. Main thread only.</summary>
public class UIImageObjRef : UIObjRef<EImage>;
