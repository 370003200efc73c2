namespace SkarnVale.Engine;

/// <summary>What a track changes on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>The anchored position of a rectangle, or else the local position.</summary>
    Position,

    /// <summary>The rotation in degrees about x, y and z.</summary>
    Angles,
    Scale,

    /// <summary>The red, green, blue and alpha of the object's graphic.</summary>
    Color,
}
