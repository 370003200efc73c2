namespace SkarnVale.Engine;

/// <summary>The stages of a frame before it is drawn. Work posted to a stage runs at its beginning.</summary>
public enum LoopPhase
{
    PreUpdate,
    Update,
    LateUpdate,
}
