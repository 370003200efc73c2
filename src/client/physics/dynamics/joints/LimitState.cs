namespace Tarquell.Physics.Dynamics.Joints;

/// <summary>Which end of its range a joint is held at.</summary>
public enum LimitState
{
    e_inactiveLimit,
    e_atLowerLimit,
    e_atUpperLimit,
    e_equalLimits,
}
