using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>A screen's templates by key. Main thread only.</summary>
public class UITemplateRef : UIObjRef<Template>;
