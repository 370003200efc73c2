/*
 * Tests continuous collision, which stops fast bodies at the moment of impact within a step. Most
 * tests fire a body that would cross an obstacle in a single tick of 1/60 second and then look at
 * its position or at the solved contacts a recorder has collected. The recorder has to be attached
 * before the step whose impacts it should see. One test goes below the world and calls the contact
 * solver directly with positions it has prepared.
 */
using System.Numerics;
using Tarquell.Physics.Dynamics;
using Tarquell.Physics.Dynamics.Contacts;
using static SkarnVale.Tests.Physics.Scenery;

namespace SkarnVale.Tests.Physics;

public class ImpactTests : PhysicsTest
{
    [Fact]
    public void BulletsNeverPassAThinWall()
    {
        var random = new Random(4);
        for (int shot = 0; shot < 600; shot++)
        {
            var world = NewWorld();
            // The heading stays within 1.4 of the wall's normal, less than a quarter turn, so
            // every bullet starts on the wall's negative side and flies towards its centre.
            float wallAngle = random.Between(-3, 3), heading = wallAngle + random.Between(-1.4f, 1.4f);
            var wall =
                world.Add(Static() with { angle = wallAngle }, Box(0.01f, 400), Rough with { restitution = shot % 3 / 2f });

            var direction = new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            var def = Dynamic() with
            {
                position = -random.Between(3, 9) * direction,
                linearVelocity = random.Between(200, 3000) * direction,
                angle = random.Between(0, 3),
                angularVelocity = random.Between(-20, 20),
                bullet = true,
            };
            var bullet = world.Add(def, shot % 2 == 0 ? Circle(0.1f) : Box(0.25f, 0.05f), Rough);
            var recorder = new ContactRecorder(world);
            // Six steps at the lowest speed of 200 cover 20 units, more than the largest distance
            // of 9. At the highest speed they cover 300, which does not reach the wall's end at
            // 400.
            for (int i = 0; i < 6; i++)
            {
                world.Run();
                var position = bullet.GetPosition();
                Assert.True(wall.GetLocalPoint(ref position).X < 0, $"Shot {shot} passed in step {i}.");
            }

            // Without this, a bullet that never met the wall would count as stopped.
            Assert.NotEmpty(recorder.Solved);
        }
    }

    [Theory]
    [InlineData(BodyType.StaticBody, false, true, true)]
    [InlineData(BodyType.KinematicBody, false, true, true)]
    [InlineData(BodyType.DynamicBody, true, true, true)]
    [InlineData(BodyType.DynamicBody, false, true, false)]
    [InlineData(BodyType.StaticBody, true, false, false)]
    public void OnlyABulletIsStoppedByADynamicBody(BodyType obstacle, bool bullet, bool continuous, bool stopped)
    {
        var world = NewWorld();
        world.SetContinuousPhysics(continuous);
        // The huge density matters for the dynamic obstacle, which would otherwise be pushed along
        // by the hit.
        world.Add(Static(5) with { type = obstacle }, Box(0.1f, 5), Plain with { density = 1e6f });
        var shot = world.Add(Dynamic(vx: 1200) with { bullet = bullet }, Box(0.5f, 0.5f));
        world.Run();
        // Unhindered, the shot travels 1200 / 60 = 20. Stopped, its centre rests half a width
        // before the face at 4.9, less a little for the skins.
        Assert.Equal(stopped ? 4.39f : 20, shot.GetPosition().X, 0.01f);
    }

    [Fact]
    public void AContactDisabledAtTheImpactLetsTheBodyPass()
    {
        var world = NewWorld();
        world.Add(Static(5), Box(0.1f, 5));
        var shot = world.Add(Dynamic(vx: 1200), Circle(0.5f));
        var recorder = new ContactRecorder(world) { OnPreSolve = contact => contact.SetEnabled(false) };
        world.Run();
        Assert.Equal(20, shot.GetPosition().X, 1e-4f);
        // The contact begins and is offered for the veto, but no solve may follow. The body then
        // completes its full path as if nothing were there.
        Assert.Equal("begin pre(0)", recorder.Take());
    }

    [Fact]
    public void TheEarliestImpactComesFirstAndSubSteppingStopsAfterIt()
    {
        int[] ImpactsInOneStep(bool subStepping)
        {
            var world = NewWorld();
            world.SetSubStepping(subStepping);
            world.AddGround();
            // The heights are neither in rising nor in falling order, so the expected result
            // cannot come from the order of creation. All three reach the ground within the step,
            // since 900 / 60 = 15, and they are far enough apart not to meet.
            foreach (int height in (int[])[6, 3, 9])
                world.Add(Dynamic(3 * height, height, vy: -900) with { userData = height }, Circle(0.5f), Elastic);

            var recorder = new ContactRecorder(world);
            world.Run();
            return [.. recorder.Solved.Select(report => (int)report.Contact.GetFixtureB().GetBody().GetUserData()!)];
        }

        Assert.Equal([3, 6, 9], ImpactsInOneStep(subStepping: false));
        Assert.Equal([3], ImpactsInOneStep(subStepping: true));
    }

    /// <summary>
    /// The circles overlap by 0.105. Less the slop of 0.005 and times 0.75 this asks for a shift of
    /// 0.075. If body A takes part in the impact, the equal masses share it. If neither does, A
    /// stays and B takes all of it.
    /// </summary>
    [Theory]
    [InlineData(0, -0.0375f, 0.0375f)]
    [InlineData(7, 0, 0.075f)]
    public void AtAnImpactABystanderGivesWayOnlyAsBodyB(int impactBody, float shiftA, float shiftB)
    {
        var (world, island, solver, step) = (NewWorld(), new Island(), new ContactSolver(), default(TimeStep));
        island.Add(world.Add(Dynamic(), Circle(1)));
        island.Add(world.Add(Dynamic(1.895f), Circle(1)));
        // A step of length zero creates the contact and its manifold without moving anything.
        world.Step(0, 1, 1);

        SolverPosition[] positions = [new(), new() { c = new Vector2(1.895f, 0) }];
        solver.Initialize(ref step, [world.GetContactList()!], 1, positions, new SolverVelocity[2]);
        // The result is false because the overlap found was still beyond the tolerance.
        Assert.False(solver.SolveTOIPositionConstraints(impactBody, 8));
        Near(new Vector2(shiftA, shiftB), new Vector2(positions[0].c.X, positions[1].c.X - 1.895f));
    }

    [Fact]
    public void AContactHasNineImpactsInAStepAtMost()
    {
        var world = NewWorld();
        var left = world.Add(Static(-1.08f), Box(0.5f, 2));
        world.Add(Static(1.08f), Box(0.5f, 2));
        // The centre has only 0.16 of room between the walls and would travel 10 in this step, so
        // without a limit it would bounce about sixty times. Each wall has its own contact with
        // its own limit, hence the count for one wall only.
        world.Add(Dynamic(vx: -600), Circle(0.5f), Elastic);
        var recorder = new ContactRecorder(world);
        world.Run();
        Assert.Equal(9, recorder.Solved.Count(report => report.Contact.GetFixtureA().GetBody() == left));
    }
}
