/*
 * Tests which joints the world accepts, how they affect waking and contacts, and what the pulley's
 * solver computes. The world's own step does not apply the pulley's forces, so the solver test
 * calls the joint's methods by hand around each step. The tests share one helper that joins two
 * bodies with a pulley of ratio 1.
 */
using System.Numerics;
using Tarquell.Physics.Dynamics;
using Tarquell.Physics.Dynamics.Joints;
using static SkarnVale.Tests.Physics.Scenery;

namespace SkarnVale.Tests.Physics;

public class JointTests : PhysicsTest
{
    [Fact]
    public void AJointWakesItsBodiesTogetherButDoesNotHoldThem()
    {
        var world = NewWorld(10);
        Body awake = world.Add(Dynamic(), Circle(1)), asleep = world.Add(Dynamic(5) with { awake = false }, Circle(1));
        var free = world.Add(Dynamic(10), Circle(1));
        var joint = Join(world, awake, asleep, collide: true)!;
        // Creating the joint wakes nobody; the sleeping body is woken in the first step, through
        // the awake one.
        Assert.False(asleep.IsAwake());

        world.Run(60);
        // Exact equality with the unjoined body shows that the sleeper lost no step and that the
        // rope pulled on neither.
        Assert.All([awake, asleep], body => Assert.Equal(free.GetPosition().Y, body.GetPosition().Y));
        Assert.Equal(Vector2.Zero, joint.GetReactionForce(60));
    }

    [Fact]
    public void AJointCanForbidContactAndOnlyPulleysExist()
    {
        var world = NewWorld();
        Body a = world.Add(Dynamic(), Circle(1)), b = world.Add(Dynamic(2), Circle(1));
        // The type is overwritten with a kind the world does not create, and the answer is null.
        IJointDef hinge = new PulleyJointDef(true) { type = JointType.e_revoluteJoint, bodyA = a, bodyB = b };
        Assert.Null(world.CreateJoint(ref hinge));

        Join(world, a, b, collide: true);
        world.Run();
        Assert.Equal(1, world.GetContactCount());

        // One joint that forbids contact is enough, although the first one still allows it.
        var forbidding = Join(world, a, b, collide: false)!;
        world.Run();
        Assert.Equal(0, world.GetContactCount());

        world.DestroyJoint(forbidding);
        // Neither body moves, so the broad phase would not look at the pair again without being
        // asked.
        a.GetFixtureList()!.Refilter();
        world.Run();
        Assert.Equal((1, 1), (world.GetJointCount(), world.GetContactCount()));
    }

    [Fact]
    public void ThePulleysOwnSolverMakesTheHeavierBodyLiftTheLighterUpToTheLimit()
    {
        var world = NewWorld();
        var heavy = world.Add(Dynamic(), Box(0.5f, 0.5f), Plain with { density = 3 });
        var light = world.Add(Dynamic(5), Box(0.5f, 0.5f));
        var pulley = (PulleyJoint)Join(world, heavy, light, collide: true)!;
        var step = new TimeStep { dtRatio = 1, warmStarting = true };
        for (int i = 1; i <= 600; i++)
        {
            // The world has no gravity, so it is added here before the joint solves.
            // Initialisation has to come before the passes, the world then moves the bodies, and
            // the position correction works on the result.
            heavy.m_linearVelocity.Y -= 10 * Tick;
            light.m_linearVelocity.Y -= 10 * Tick;
            pulley.InitVelocityConstraints(ref step);
            for (int pass = 0; pass < 10; pass++)
                pulley.SolveVelocityConstraints(ref step);
            if (i == 1)
                Assert.Equal(10 * Tick * (3 - 1) / (3 + 1), light.GetLinearVelocity().Y, 1e-5f);

            world.Run();
            pulley.SolvePositionConstraints(0.2f);
        }

        // The rope's total stays 4 + 4 = 8, and the lighter side stops when 2 are left.
        Assert.Equal(6, pulley.GetLength1(), 0.02f);
        Assert.Equal(2, pulley.GetLength2(), 0.02f);
    }

    /// <summary>Hangs each body from a point 4 above it.</summary>
    internal static Joint? Join(PhysicsWorld world, Body a, Body b, bool collide)
    {
        Vector2 endA = a.GetPosition(), endB = b.GetPosition();
        Vector2 hookA = endA + new Vector2(0, 4), hookB = endB + new Vector2(0, 4);
        var pulley = new PulleyJointDef(true) { collideConnected = collide };
        pulley.Initialize(a, b, ref hookA, ref hookB, ref endA, ref endB, 1);
        // A ref argument needs a variable of exactly the interface type, so the finished
        // definition is assigned to one.
        IJointDef def = pulley;
        return world.CreateJoint(ref def);
    }
}
