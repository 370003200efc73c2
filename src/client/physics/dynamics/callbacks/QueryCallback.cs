namespace Tarquell.Physics.Dynamics;

/// <summary>
/// Takes the results of <see cref="PhysicsWorld.QueryAABB"/>. It must not search or change the world. Main thread only.
/// </summary>
public abstract class QueryCallback
{
    /// <returns>Whether to go on.</returns>
    public abstract bool ReportFixture(Fixture fixture);
}
