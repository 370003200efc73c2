namespace SkarnVale.Engine;

/// <summary>A named set of tracks that play together, and the state of their playing. Main thread only.</summary>
public sealed class Clip
{
    private float _time;

    public string Name { get; set; } = "";

    public AnimationTrack[] Tracks { get; set; } = [];

    public bool Loop { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The clip that a <see cref="ClipSequencer"/> goes on to when this one ends.</summary>
    public string? Next { get; set; }

    /// <summary>Puts the objects under the root in the first pose.</summary>
    internal void Rewind(Transform root)
    {
        _time = 0;
        Advance(root, 0);
    }

    /// <summary>Moves on by so many seconds at its own speed, and poses the objects under the root.</summary>
    /// <returns>Whether it has more to play.</returns>
    internal bool Advance(Transform root, float seconds)
    {
        float length = 0;
        foreach (var track in Tracks)
            length = Math.Max(length, track.Length);

        _time += seconds * Speed;
        _time = Loop && length > 0 ? _time - length * MathF.Floor(_time / length) : Math.Clamp(_time, 0, length);
        foreach (var track in Tracks)
            track.Apply(root, _time);
        return Loop || _time < length;
    }
}
