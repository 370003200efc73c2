using System.Numerics;

namespace SkarnVale.Engine;

/// <summary>A live particle, in its emitter's coordinates.</summary>
public record struct Particle(Vector2 Position, Vector2 Velocity, float Age);
