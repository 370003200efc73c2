using Tarquell.Physics.Collision;
using Tarquell.Physics.Dynamics.Contacts;

namespace Tarquell.Physics.Dynamics;

/// <summary>
/// Hears of contacts, on the main thread. During a step the world is locked: note what to destroy, and do it after.
/// </summary>
public abstract class ContactListener
{
    public abstract void BeginContact(Contact contact);

    /// <summary>Also when a touching contact is destroyed, which can be outside a step.</summary>
    public abstract void EndContact(Contact contact);

    /// <summary>After each update of a touching contact without a sensor; the place to disable it for this step.</summary>
    public abstract void PreSolve(Contact contact, ref Manifold oldManifold);

    /// <summary>After each solve that the contact took part in, which can be several times in a step.</summary>
    public abstract void PostSolve(Contact contact, ref ContactImpulse impulse);
}
