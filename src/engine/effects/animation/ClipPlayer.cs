namespace SkarnVale.Engine;

/// <summary>
/// The plain animation component: each clip runs at its own speed and stops on its last pose. Main thread only.
/// </summary>
public sealed class ClipPlayer : ClipPlayerBase
{
    protected override void OnUpdate() => Advance(Clock.DeltaTime);
}
