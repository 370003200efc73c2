/*
 * Picks the concrete contact class for two fixtures from a table indexed by both shape types.
 * Create fills the table on first use, then calls the registered maker, swapping the fixtures
 * where the entry is not primary. Destroy finds the matching release through the same table.
 */
using static Tarquell.Physics.Collision.Shapes.Shape;

namespace Tarquell.Physics.Dynamics.Contacts;

// Which kind of contact two shapes get.
public abstract partial class Contact
{
    private static readonly ContactRegister[,] s_registers =
        new ContactRegister[(int)ShapeType.e_typeCount, (int)ShapeType.e_typeCount];
    private static bool s_initialized;

    /// <returns>A contact that may have the fixtures the other way round, or null when their shapes cannot collide.</returns>
    public static Contact? Create(Fixture fixtureA, int indexA, Fixture fixtureB, int indexB)
    {
        if (!s_initialized)
            InitializeRegisters();

        // A circle as A and a polygon as B land on the entry that is not primary, so the polygon
        // is passed first and becomes fixture A, which the casts in
        // PolygonAndCircleContact.Evaluate rely on. An unregistered pair has a null createFcn,
        // hence the null result.
        var register = RegisterOf(fixtureA.GetType(), fixtureB.GetType());
        return register.primary
            ? register.createFcn?.Invoke(fixtureA, indexA, fixtureB, indexB)
            : register.createFcn?.Invoke(fixtureB, indexB, fixtureA, indexA);
    }

    public static void Destroy(Contact contact)
    {
        // One of the bodies may have been resting on the other.
        if (contact.m_manifold.pointCount > 0)
            contact.WakeBodies();

        // The lookup reads the shapes of both fixtures, so it has to run before Fixture.Destroy
        // clears them.
        RegisterOf(contact.m_fixtureA.GetType(), contact.m_fixtureB.GetType()).destroyFcn?.Invoke(contact);
    }

    private static void InitializeRegisters()
    {
        AddType(CircleContact.Create, CircleContact.Destroy, ShapeType.e_circle, ShapeType.e_circle);
        AddType(PolygonAndCircleContact.Create, PolygonAndCircleContact.Destroy, ShapeType.e_polygon, ShapeType.e_circle);
        AddType(PolygonContact.Create, PolygonContact.Destroy, ShapeType.e_polygon, ShapeType.e_polygon);
        s_initialized = true;
    }

    private static void AddType(ContactCreateFcn createFcn, ContactDestroyFcn destroyFcn, ShapeType type1, ShapeType type2)
    {
        RegisterOf(type1, type2) = new ContactRegister { createFcn = createFcn, destroyFcn = destroyFcn, primary = true };
        if (type1 != type2)
            RegisterOf(type2, type1) = new ContactRegister { createFcn = createFcn, destroyFcn = destroyFcn };
    }

    private static ref ContactRegister RegisterOf(ShapeType typeA, ShapeType typeB) => ref s_registers[(int)typeA, (int)typeB];
}
