namespace Tarquell.Physics.Collision;

/// <summary>How a search for an impact ended, and at which fraction t of the sweeps.</summary>
public struct TOIOutput
{
    public State state;
    public float t;

    /// <summary>The ways in which the search ends.</summary>
    public enum State
    {
        e_unknown,

        /// <summary>It did not converge; t is the last time known to be safe.</summary>
        e_failed,

        e_overlapped,
        e_touching,
        e_separated,
    }
}
