namespace Tarquell.Physics.Dynamics.Contacts;

public delegate Contact ContactCreateFcn(Fixture fixtureA, int indexA, Fixture fixtureB, int indexB);

public delegate void ContactDestroyFcn(Contact contact);

/// <summary>The kind of contact for one ordered pair of shape types.</summary>
public struct ContactRegister
{
    public ContactCreateFcn? createFcn;
    public ContactDestroyFcn? destroyFcn;

    /// <summary>False where the contact wants the two fixtures the other way round.</summary>
    public bool primary;
}
