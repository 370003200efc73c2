using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>A screen's transforms by key. Main thread only.</summary>
public class UINodeRef : UIObjRef<Transform>;
