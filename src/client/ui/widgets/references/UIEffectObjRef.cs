using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>A screen's particle effects by key. Main thread only.</summary>
public class UIEffectObjRef : UIObjRef<ParticleView>;
