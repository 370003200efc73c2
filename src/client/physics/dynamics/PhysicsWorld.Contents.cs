using System.Numerics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Dynamics.Joints;

namespace Tarquell.Physics.Dynamics;

// Adding, removing and finding what is in the world.
public sealed partial class PhysicsWorld
{
    private readonly FixtureSearch _search;

    /// <returns>Null during a step.</returns>
    public Body? CreateBody(ref BodyDef def)
    {
        if (IsLocked())
            return null;

        var body = new Body(ref def, this) { m_next = m_bodyList };
        m_bodyList?.m_prev = body;
        m_bodyList = body;
        m_bodyCount++;
        return body;
    }

    /// <summary>Destroys the body with its joints, contacts and fixtures. Does nothing during a step.</summary>
    public void DestroyBody(Body body)
    {
        if (IsLocked())
            return;

        DestroyJointsOf(body);
        body.DestroyContacts();
        DestroyFixturesOf(body);

        body.m_prev?.m_next = body.m_next;
        body.m_next?.m_prev = body.m_prev;
        if (m_bodyList == body)
            m_bodyList = body.m_next;
        m_bodyCount--;
    }

    /// <returns>Null during a step, and for every type of joint but the pulley.</returns>
    public Joint? CreateJoint(ref IJointDef def)
    {
        if (IsLocked() || Joint.Create(ref def) is not { } joint)
            return null;

        joint.m_next = m_jointList;
        m_jointList?.m_prev = joint;
        m_jointList = joint;
        m_jointCount++;

        joint.m_edgeA.Link(joint, joint.m_bodyA, joint.m_bodyB);
        joint.m_edgeB.Link(joint, joint.m_bodyB, joint.m_bodyA);
        RefilterContactsAcross(joint);
        return joint;
    }

    /// <summary>Wakes both bodies. Does nothing during a step.</summary>
    public void DestroyJoint(Joint joint)
    {
        if (IsLocked())
            return;

        joint.m_prev?.m_next = joint.m_next;
        joint.m_next?.m_prev = joint.m_prev;
        if (m_jointList == joint)
            m_jointList = joint.m_next;
        m_jointCount--;

        joint.m_bodyA.SetAwake(true);
        joint.m_bodyB.SetAwake(true);
        joint.m_edgeA.Unlink(joint.m_bodyA);
        joint.m_edgeB.Unlink(joint.m_bodyB);
        Joint.Destroy(joint);
        RefilterContactsAcross(joint);
    }

    /// <summary>Reports the fixtures whose fat boxes overlap the box; their shapes may fall short of it.</summary>
    public void QueryAABB(QueryCallback callback, ref AABB aabb) => _search.Query(callback, aabb);

    /// <summary>Reports the fixtures that the segment enters, in no order of distance.</summary>
    public void RayCast(RayCastCallback callback, ref Vector2 point1, ref Vector2 point2) =>
        _search.RayCast(callback, point1, point2);

    private static void RefilterContactsAcross(Joint joint)
    {
        if (joint.m_collideConnected)
            return;

        for (var edge = joint.m_bodyB.m_contactList; edge != null; edge = edge.next)
        {
            if (edge.other == joint.m_bodyA)
                edge.contact.FlagForFiltering();
        }
    }

    private void DestroyJointsOf(Body body)
    {
        while (body.m_jointList is { joint: var joint })
        {
            m_destructionListener?.SayGoodbye(joint);
            DestroyJoint(joint);
        }
    }

    private void DestroyFixturesOf(Body body)
    {
        while (body.m_fixtureList is { } fixture)
        {
            m_destructionListener?.SayGoodbye(fixture);
            fixture.DestroyProxies(m_contactManager.m_broadPhase);
            fixture.Destroy();
            body.m_fixtureList = fixture.m_next;
            body.m_fixtureCount--;
        }
    }
}
