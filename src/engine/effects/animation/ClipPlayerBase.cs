namespace SkarnVale.Engine;

/// <summary>
/// Plays one of its clips at a time on game time, starting over with the first whenever it is enabled. Main thread only.
/// </summary>
public abstract class ClipPlayerBase : Behaviour
{
    private protected ClipPlayerBase()
    {
    }

    public Clip[] Clips { get; set; } = [];

    /// <summary>The clip that is playing, if any.</summary>
    public Clip? Current { get; private set; }

    /// <summary>Plays the clip of that name from its start.</summary>
    /// <returns>Whether there is such a clip.</returns>
    public bool Play(string? name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name != name)
                continue;

            Current = clip;
            clip.Rewind(Transform);
            return true;
        }

        return false;
    }

    protected override void OnEnable()
    {
        if (Clips is [var first, ..])
            Play(first.Name);
    }

    /// <returns>The clip that ended in this step, if one did.</returns>
    private protected Clip? Advance(float seconds)
    {
        if (Current is not { } clip || clip.Advance(Transform, seconds))
            return null;

        Current = null;
        return clip;
    }
}
