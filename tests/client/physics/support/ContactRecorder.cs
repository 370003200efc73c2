using Tarquell.Physics.Collision;
using Tarquell.Physics.Dynamics;
using Tarquell.Physics.Dynamics.Contacts;

namespace SkarnVale.Tests.Physics;

/// <summary>Listens to a world and notes the kinds of its reports.</summary>
internal sealed class ContactRecorder : ContactListener
{
    private readonly List<string> _reports = [];

    public ContactRecorder(PhysicsWorld world) => world.SetContactListener(this);

    public Action<Contact>? OnPreSolve { get; set; }

    public List<(Contact Contact, ContactImpulse Impulse)> Solved { get; } = [];

    /// <summary>The reports since the last call, such as "begin pre(0) post", with the old manifold's point count.</summary>
    public string Take()
    {
        string reports = string.Join(' ', _reports);
        _reports.Clear();
        return reports;
    }

    public override void BeginContact(Contact contact) => _reports.Add("begin");

    public override void EndContact(Contact contact) => _reports.Add("end");

    public override void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        _reports.Add($"pre({oldManifold.pointCount})");
        OnPreSolve?.Invoke(contact);
    }

    public override void PostSolve(Contact contact, ref ContactImpulse impulse)
    {
        _reports.Add("post");
        Solved.Add((contact, impulse));
    }
}
