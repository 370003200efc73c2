namespace Tarquell.Physics.Dynamics.Joints;

/// <summary>A joint's entry in the joint list of one of its two bodies.</summary>
public sealed class JointEdge
{
    public Body other = null!;
    public Joint joint = null!;
    public JointEdge? prev;
    public JointEdge? next;

    internal void Link(Joint owner, Body body, Body otherBody)
    {
        (joint, other, next) = (owner, otherBody, body.m_jointList);
        next?.prev = this;
        body.m_jointList = this;
    }

    internal void Unlink(Body body)
    {
        if (body.m_jointList == this)
            body.m_jointList = next;
        prev?.next = next;
        next?.prev = prev;
        prev = next = null;
    }
}
