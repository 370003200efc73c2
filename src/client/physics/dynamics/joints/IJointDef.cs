namespace Tarquell.Physics.Dynamics.Joints;

/// <summary>Describes a joint to create. Both bodies are required.</summary>
public interface IJointDef
{
    JointType type { get; set; }

    object? userData { get; set; }

    Body? bodyA { get; set; }

    Body? bodyB { get; set; }

    /// <summary>Whether the two bodies still collide with each other.</summary>
    bool collideConnected { get; set; }
}
