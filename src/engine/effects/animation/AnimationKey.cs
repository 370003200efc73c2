using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>A track's value at one moment.</summary>
public sealed class AnimationKey
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; set; }

    /// <summary>As many numbers as the property has; missing ones are 0.</summary>
    public float[] Value { get; set; } = [];

    internal Vector4 Vector => new(At(0), At(1), At(2), At(3));

    private float At(int index) => index < Value.Length ? Value[index] : 0;
}
