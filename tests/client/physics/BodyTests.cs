/*
 * Checks how a rigid body's mass, velocity, waking and contacts react to direct calls on it. xUnit
 * builds a new instance for each test case, so the world in the field starts empty every time. A
 * test adds bodies to it, pushes or reconfigures them, runs some ticks where time has to pass, and
 * compares the outcome with values worked out by hand. Those values rest on a world without
 * gravity and a tick of 1/60 second.
 */
using System.Numerics;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Dynamics;
using static SkarnVale.Tests.Physics.Scenery;

namespace SkarnVale.Tests.Physics;

public class BodyTests : PhysicsTest
{
    private readonly PhysicsWorld _world = NewWorld();

    [Fact]
    public void MassFollowsTheFixturesAndTheOriginKeepsItsVelocity()
    {
        // With a density of 0 the fixture weighs nothing, and a dynamic body then gets mass 1 and
        // no inertia.
        var body = _world.Add(Dynamic(5, 5) with { angularVelocity = 2 }, Box(1, 1), Plain with { density = 0 });
        var origin = Vector2.Zero;
        Assert.Equal((1, 0), (body.GetMass(), body.GetInertia()));

        var oldest = body.GetFixtureList()!;
        var disc = body.Attach(new CircleShape(1) { m_p = new Vector2(4, 0) }, Plain with { density = 4 / MathF.PI });
        var newest = body.Attach(Box(1, 1));
        // Disc and box weigh 4 each at local x 4 and 0, so the centre of mass moves to local x 2.
        // Inertia is taken about the body's origin, hence the 4 * 16 for the disc's distance. At 2
        // radians per second the centre must move at 2 * 2 = 4 to leave the origin at rest.
        Near(new Vector2(8, 4 * (0.5f + 16) + 8 / 3f), new Vector2(body.GetMass(), body.GetInertia()), 1e-4f);
        Near(new Vector2(7, 5), body.GetWorldCenter());
        Near(new Vector2(0, 4), body.GetLinearVelocity());
        Near(Vector2.Zero, body.GetLinearVelocityFromLocalPoint(ref origin));

        body.DestroyFixture(disc);
        Assert.Equal([newest, oldest, null], [body.GetFixtureList(), newest.GetNext(), oldest.GetNext()]);
        Assert.Equal((4, 2), (body.GetMass(), _world.GetProxyCount()));

        var mass = new MassData { mass = 2, center = new Vector2(1, 0), I = 5 };
        body.SetMassData(ref mass);
        Assert.Equal((5, 1 / 3f), (body.GetInertia(), body.GetInvI()));
        body.SetFixedRotation(true);
        Assert.Equal((4, 0), (body.GetMass(), body.GetInvI()));
    }

    [Theory]
    [InlineData(BodyType.DynamicBody, 1)]
    [InlineData(BodyType.KinematicBody, 0)]
    [InlineData(BodyType.StaticBody, 0)]
    public void PushesOffCentreMoveTurnAndWakeDynamicBodiesOnly(BodyType type, float effect)
    {
        var struck = _world.Add(Static(3, 0) with { type = type, awake = false }, Box(1, 1));
        var pushed = _world.Add(Static(3, 9) with { type = type, awake = false }, Box(1, 1));
        // Each box weighs 4 with inertia 8/3, and the lever arm is 1, so an impulse of 8 gives
        // speed 2 and spin 3. The force delivers the same impulse in one tick and must be cleared
        // after it, or three ticks would triple the effect.
        Vector2 impulse = new(0, 8), force = impulse / Tick, point = new(4, 0);
        struck.ApplyLinearImpulse(ref impulse, ref point);
        pushed.ApplyForce(ref force, ref point);
        _world.Run(3);

        Assert.All([struck, pushed], body =>
        {
            Assert.Equal(effect == 1, body.IsAwake());
            Near(effect * new Vector2(2, 3), new Vector2(body.GetLinearVelocity().Y, body.GetAngularVelocity()));
        });
    }

    [Fact]
    public void AForceLastsUntilClearedWhenAutoClearIsOff()
    {
        var body = _world.Add(Dynamic(), Box(0.5f, 0.5f));
        _world.SetAutoClearForces(false);
        body.ApplyForceToCenter(new Vector2(60, 0));
        _world.Run(3);
        _world.ClearForces();
        _world.Run(3);
        Near(new Vector2(3, 0), body.GetLinearVelocity());
    }

    [Fact]
    public void PlacingABodyFindsItsNeighboursAtOnceAndOnlyRealSpeedWakesIt()
    {
        var body = _world.Add(Dynamic() with { awake = false }, Circle(1));
        _world.Add(Static(20), Circle(1));
        Vector2 still = Vector2.Zero, slow = new(0.001f, 0), alone = new(10, 0), beside = new(19, 0);
        body.SetLinearVelocity(ref still);
        body.SetTransform(ref alone, 1);
        Assert.False(body.IsAwake());
        body.SetLinearVelocity(ref slow);
        Assert.True(body.IsAwake());

        // The two circles overlap here, and the contact has to exist without a step in between.
        body.SetTransform(ref beside, 1);
        Assert.Equal((1, slow), (_world.GetContactCount(), body.GetLinearVelocity()));
    }

    [Fact]
    public void ChangingTypeOrActivityEndsContactsAndChangingBackRenewsThem()
    {
        var recorder = new ContactRecorder(_world);
        _world.AddGround();
        var body = _world.Add(Dynamic(0, 1, vx: 1), Circle(1));
        _world.Run();

        (Action Leave, Action Return)[] ways =
        [
            (() => body.SetActive(false), () => body.SetActive(true)),
            (() => body.SetType(BodyType.StaticBody), () => body.SetType(BodyType.DynamicBody)),
        ];
        foreach (var way in ways)
        {
            // Taking the position before leaving shows that neither an inactive nor a static body
            // drifts, although this one had a speed.
            var position = body.GetPosition();
            recorder.Take();
            way.Leave();
            _world.Run(2);
            Assert.Equal(("end", 0, position), (recorder.Take(), _world.GetContactCount(), body.GetPosition()));

            way.Return();
            _world.Run(2);
            Assert.StartsWith("begin", recorder.Take());
        }

        // Becoming static dropped the speed, and becoming dynamic again does not bring it back.
        Assert.Equal(Vector2.Zero, body.GetLinearVelocity());
    }
}
