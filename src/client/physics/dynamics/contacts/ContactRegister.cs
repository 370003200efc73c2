namespace Tarquell.Physics.Dynamics.Contacts;

/// <summary>Makes a contact of one kind; the fixtures come in the order that the kind wants.</summary>
public delegate Contact ContactCreateFcn(Fixture fixtureA, int indexA, Fixture fixtureB, int indexB);

/// <summary>Releases what a contact of one kind holds.</summary>
public delegate void ContactDestroyFcn(Contact contact);

/// <summary>The kind of contact for one ordered pair of shape types.</summary>
public struct ContactRegister
{
    public ContactCreateFcn? createFcn;
    public ContactDestroyFcn? destroyFcn;

    /// <summary>False where the contact wants the two fixtures the other way round.</summary>
    public bool primary;
}
