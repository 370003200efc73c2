using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>A screen's materials by key. Main thread only.</summary>
public class UIMatRef : UIObjRef<Material>;
