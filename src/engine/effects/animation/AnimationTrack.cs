using System.Numerics;
using SkarnVale.Engine.UI;

namespace SkarnVale.Engine;

/// <summary>One property of one object over time, changing evenly from key to key. Main thread only.</summary>
public sealed class AnimationTrack
{
    /// <summary>The object, by its path from the one that plays the clip.</summary>
    public string Path { get; set; } = ".";

    public AnimatedProperty Property { get; set; }

    /// <summary>In order of time.</summary>
    public AnimationKey[] Keys { get; set; } = [];

    internal float Length => Keys.Length == 0 ? 0 : Keys[^1].Time;

    internal void Apply(Transform root, float time)
    {
        if (Keys.Length == 0 || root.Find(Path) is not { } target)
            return;

        var value = ValueAt(time);
        switch (Property)
        {
            case AnimatedProperty.Position when target is LayoutRect rect: rect.AnchoredPosition = value.AsVector2(); break;
            case AnimatedProperty.Position: target.LocalPosition = value.AsVector3(); break;
            case AnimatedProperty.Angles: target.LocalRotation = Transform.RotationOf(value.AsVector3()); break;
            case AnimatedProperty.Scale: target.LocalScale = value.AsVector3(); break;
            case AnimatedProperty.Color: target.GetComponent<Graphic>()?.Color = Color.FromVector(value); break;
        }
    }

    private Vector4 ValueAt(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Vector;

        for (int i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return Vector4.Lerp(from.Vector, to.Vector, (time - from.Time) / (to.Time - from.Time));
        }

        return Keys[^1].Vector;
    }
}
