namespace Tarquell.Physics.Collision;

/// <summary>What became of a contact point between two manifolds.</summary>
public enum PointState
{
    NullState,
    AddState,
    PersistState,
    RemoveState,
}
