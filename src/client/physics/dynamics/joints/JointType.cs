namespace Tarquell.Physics.Dynamics.Joints;

/// <summary>The kinds of joint. Only the pulley can be created.</summary>
public enum JointType
{
    e_unknownJoint,
    e_revoluteJoint,
    e_prismaticJoint,
    e_distanceJoint,
    e_pulleyJoint,
    e_mouseJoint,
    e_gearJoint,
    e_lineJoint,
    e_weldJoint,
    e_frictionJoint,
}
