using SkarnVale.Engine;

namespace Tarquell.UI;

/// <summary>A screen's scene objects by key. Main thread only.</summary>
public class UISceneObjRef : UIObjRef<SceneObject>;
