namespace SkarnVale.Engine;

/// <summary>
/// An animator: when a clip ends it goes on to that clip's <see cref="Clip.Next"/>, all at one speed. Main thread only.
/// </summary>
public sealed class ClipSequencer : ClipPlayerBase
{
    /// <summary>Multiplies each clip's own speed.</summary>
    public float Speed { get; set; } = 1;

    protected override void OnUpdate()
    {
        if (Advance(Clock.DeltaTime * Speed) is { } ended)
            Play(ended.Next);
    }
}
