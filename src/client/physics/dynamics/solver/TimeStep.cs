namespace Tarquell.Physics.Dynamics;

/// <summary>The length of a step, or of what is left of it after an impact, and the effort to spend on it.</summary>
public struct TimeStep
{
    public float dt;
    public float inv_dt;

    /// <summary>This step's length over the last one's, by which the impulses carried over are scaled.</summary>
    public float dtRatio;

    public int velocityIterations;
    public int positionIterations;
    public bool warmStarting;
}
