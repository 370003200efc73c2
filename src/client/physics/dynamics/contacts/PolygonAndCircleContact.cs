using Tarquell.Physics.Collision;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Common;

namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>The contact of a polygon, which is fixture A, and a circle. Main thread only.</summary>
public sealed class PolygonAndCircleContact(Fixture fixtureA, Fixture fixtureB) : Contact(fixtureA, 0, fixtureB, 0)
{
    public static new Contact Create(Fixture fixtureA, int indexA, Fixture fixtureB, int indexB) =>
        new PolygonAndCircleContact(fixtureA, fixtureB);

    public static new void Destroy(Contact contact)
    {
    }

    public override void Evaluate(Manifold manifold, ref Transform2D xfA, ref Transform2D xfB) =>
        Collisions.CollidePolygonAndCircle(manifold, (PolygonShape)m_fixtureA.m_shape, xfA, (CircleShape)m_fixtureB.m_shape, xfB);
}
