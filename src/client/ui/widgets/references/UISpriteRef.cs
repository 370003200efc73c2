using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>A screen's sprites by key. Main thread only.</summary>
public class UISpriteRef : UIObjRef<Sprite>;
