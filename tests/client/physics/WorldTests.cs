/*
 * Runs whole worlds and checks what a caller can observe: the order of contact callbacks, locking,
 * sensors, filters, destruction and spatial queries. The constructor attaches a recorder to a new
 * world, and its Take returns the events gathered since the last call, so a test steps the world
 * and then compares the text. The long random test instead compares rays, box queries and contact
 * lists with a search over all bodies, using the small callback classes at the end to collect
 * results.
 */
using System.Numerics;
using Tarquell.Physics.Collision;
using Tarquell.Physics.Collision.Shapes;
using Tarquell.Physics.Dynamics;
using Tarquell.Physics.Dynamics.Joints;
using static SkarnVale.Tests.Physics.Scenery;

namespace SkarnVale.Tests.Physics;

public class WorldTests : PhysicsTest
{
    private readonly PhysicsWorld _world = NewWorld();
    private readonly ContactRecorder _recorder;

    public WorldTests() => _recorder = new ContactRecorder(_world);

    [Fact]
    public void AContactIsReportedFromItsBeginningToItsEnd()
    {
        var ball = _world.Add(Dynamic(0, 1.005f), Circle(1));
        var ground = _world.AddGround();
        _world.SetContinuousPhysics(false);

        // A step of no length finds contacts and calls begin and pre-solve but solves nothing, so
        // no post is reported.
        _world.Step(0, 8, 3);
        Assert.Equal("begin pre(0)", _recorder.Take());
        // The ground is fixture A although the ball was added first.
        Assert.Same(ground, _world.GetContactList()!.GetFixtureA().GetBody());
        _world.Run();
        Assert.Equal("pre(1) post", _recorder.Take());

        // Disabling the contact in pre-solve skips its solving, so post is missing while the
        // contact still exists.
        _recorder.OnPreSolve = contact => contact.SetEnabled(false);
        _world.Run();
        Assert.Equal("pre(1)", _recorder.Take());
        _recorder.OnPreSolve = null;

        var upwards = new Vector2(0, 3);
        ball.SetLinearVelocity(ref upwards);
        _world.Run(2);
        // The end of touching and the end of the contact are separate: the count remains 1 after
        // "end" and falls to 0 later, without a further event.
        Assert.Equal(("pre(1) post end", 1), (_recorder.Take(), _world.GetContactCount()));
        _world.Run(20);
        Assert.Equal(("", 0), (_recorder.Take(), _world.GetContactCount()));
    }

    [Fact]
    public void ContactsAreUpdatedOldestPairFirstAndIslandsSolvedNewestBodyFirst()
    {
        _world.AddGround();
        // The balls stand 5 apart and touch only the ground. A static body does not link islands,
        // so each ball is solved in an island of its own.
        foreach (int x in (int[])[0, 5, 10])
            _world.Add(Dynamic(x, 1.005f) with { userData = x }, Circle(1));
        List<object?> updated = [];
        _recorder.OnPreSolve = contact => updated.Add(contact.GetFixtureB().GetBody().GetUserData());
        _world.Run();

        Assert.Equal([0, 5, 10], updated);
        Assert.Equal([10, 5, 0], _recorder.Solved.Select(report => report.Contact.GetFixtureB().GetBody().GetUserData()));
    }

    [Fact]
    public void ALockedWorldRefusesChanges()
    {
        var ground = _world.AddGround();
        var ball = _world.Add(Dynamic(0, 1.005f), Circle(1));
        // The joint must let its bodies collide, or there would be no contact and the callback
        // that tries the changes would not run.
        var joint = JointTests.Join(_world, ground, ball, collide: true)!;
        var (def, place, mass) = (Dynamic(), new Vector2(50), new MassData { mass = 7 });
        // Starts empty, so the check for three nulls also proves that the callback ran.
        object?[] created = [];
        _recorder.OnPreSolve = contact =>
        {
            created = [_world.CreateBody(ref def), ball.Attach(Circle(1)), JointTests.Join(_world, ground, ball, collide: true)];
            _world.DestroyBody(ground);
            _world.DestroyJoint(joint);
            ball.DestroyFixture(contact.GetFixtureB());
            ball.SetTransform(ref place, 0);
            ball.SetMassData(ref mass);
            ball.SetType(BodyType.StaticBody);
        };
        _world.Run();

        Assert.Equal([null, null, null], created);
        Assert.Equal(
            (2, 1, 2, false), (_world.GetBodyCount(), _world.GetJointCount(), _world.GetProxyCount(), _world.IsLocked()));
        // The mass is still the area of a circle of radius 1, not 7, and the ball has not moved to
        // 50.
        Assert.Equal((MathF.PI, 0), (ball.GetMass(), ball.GetPosition().X));
    }

    [Fact]
    public void ASensorReportsWhatPassesAndPushesNothing()
    {
        // The sensor spans x from 2 to 4. The ball must be inside after the first run and past the
        // far side after the second, with its speed unchanged and no pre or post reported.
        _world.Add(Static(3), Box(1, 1), Plain with { isSensor = true });
        var ball = _world.Add(Dynamic(vx: 6), Circle(0.5f));
        _world.Run(30);
        Assert.Equal(("begin", 0), (_recorder.Take(), _world.GetContactList()!.GetManifold().pointCount));
        _world.Run(30);
        Assert.Equal(("end", new Vector2(6, 0)), (_recorder.Take(), ball.GetLinearVelocity()));
    }

    /// <summary>
    /// The ground has category 1, mask 3 and group 5. Without a shared group both masks must admit
    /// the other's category: 0xFFFE lacks the ground's bit 1, and mask 3 lacks category 4. In the
    /// last case the shared group 5 decides, even with a mask of 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0xFFFF, 6, true)]
    [InlineData(2, 0xFFFE, 6, false)]
    [InlineData(4, 0xFFFF, 0, false)]
    [InlineData(4, 0, 5, true)]
    public void AFilterGoesByMasksUnlessTheGroupIsShared(ushort category, ushort mask, ushort group, bool collides)
    {
        var filter = new FilterData { categoryBits = category, maskBits = mask, groupIndex = group };
        _world.SetContactFilter(new ContactFilter());
        _world.AddGround(Plain with { filter = new FilterData { categoryBits = 1, maskBits = 3, groupIndex = 5 } });
        _world.Add(Dynamic(0, 1), Circle(1), Plain with { filter = filter });
        _world.Run();
        Assert.Equal(collides ? 1 : 0, _world.GetContactCount());
    }

    [Fact]
    public void AllZeroFixturesCollideUntilAFilterIsAskedAboutThem()
    {
        _world.AddGround();
        var (def, shape) = (Dynamic(0, 1), (Shape)Circle(1));
        var fixture = _world.CreateBody(ref def)!.CreateFixture(ref shape, 1)!;
        _world.Step(0, 1, 1);
        Assert.Equal(("begin pre(0)", 0), (_recorder.Take(), fixture.GetFriction()));

        _world.SetContactFilter(new ContactFilter());
        // Puts the standing contact before the new filter, which turns it down and so ends it.
        fixture.Refilter();
        _world.Run(2);
        Assert.Equal("end", _recorder.Take());

        var usual = new FilterData(true);
        // Setting the filter data is enough here; no separate call to Refilter is needed for the
        // contact to return.
        fixture.SetFilterData(ref usual);
        _world.Run(2);
        Assert.StartsWith("begin", _recorder.Take());
    }

    [Fact]
    public void DestroyingABodyTakesItsPartsAlongAndWakesWhatRestedOnIt()
    {
        var ground = _world.AddGround();
        // The tuple is evaluated from left to right, so the list is read before the circle is
        // attached and yields the older fixture.
        var (older, newer) = (ground.GetFixtureList()!, ground.Attach(Circle(0.5f)));
        var sleeper = _world.Add(Dynamic(9, 1), Circle(1));
        var joint = JointTests.Join(_world, ground, _world.Add(Dynamic(0, 9), Circle(1)), collide: true);
        _world.Run(40);
        Assert.False(sleeper.IsAwake());

        var farewells = new Farewells();
        _world.SetDestructionListener(farewells);
        // Discards the events of the run so far, leaving only those that the destruction causes.
        _recorder.Take();
        _world.DestroyBody(ground);
        // Listeners hear of joints before fixtures, and of the newest fixture first.
        Assert.Equal([joint, newer, older], farewells.Gone);
        Assert.Equal(("end", true, null), (_recorder.Take(), sleeper.IsAwake(), sleeper.GetContactList()));
        Assert.Equal(
            (2, 2, 0, 0), (_world.Bodies().Count(), _world.GetProxyCount(), _world.GetContactCount(), _world.GetJointCount()));
    }

    [Fact]
    public void SearchesAndContactsAgreeWithBruteForceAsBodiesComeMoveAndGo()
    {
        var random = new Random(5);
        for (int round = 0; round < 150; round++)
        {
            var def = Dynamic() with { position = random.Point(15), linearVelocity = random.Point(9), angularVelocity = 1 };
            _world.Add(def, RandomShape(random));
            // Removes a body in every third round, so the world still grows, to 100 bodies after
            // 150 rounds.
            if (round % 3 == 2)
                _world.DestroyBody(_world.Bodies().ElementAt(random.Next(_world.GetBodyCount())));
            _world.Run();
            // Run moves the bodies after contacts have been found. The step of no length brings
            // the contacts up to date with the final positions, which CheckContacts relies on.
            _world.Step(0, 1, 1);

            CheckRay(random.Point(20), random.Point(20));
            CheckBox(random.Point(15));
            if (round % 10 == 0)
                CheckContacts();
        }
    }

    /// <summary>
    /// Looks at the first fixture only, which suffices for bodies made with a single shape.
    /// </summary>
    private static Shape ShapeOf(Body body) => body.GetFixtureList()!.GetShape();

    private static Vector2[] CornersOf(Body body) => Geometry.Corners(ShapeOf(body), body.GetTransform());

    private void CheckRay(Vector2 from, Vector2 to)
    {
        var entries = _world.Bodies().Select(body => Geometry.Entry(ShapeOf(body), body.GetTransform(), from, to));
        float[] expected = [.. entries.OfType<float>().Order()];
        // Answering 1 keeps the ray at full length, so every hit is reported. Answering with the
        // hit's fraction shortens the ray to it, so the last hit reported is the nearest.
        Hits all = new(_ => 1), nearest = new(fraction => fraction);
        _world.RayCast(all, ref from, ref to);
        _world.RayCast(nearest, ref from, ref to);

        Assert.Equal(expected, all.Found.Select(hit => hit.Fraction).Order(), (a, b) => Math.Abs(a - b) < 1e-4f);
        // If nothing is hit, both sides fall back to 0 and agree.
        Assert.Equal(expected.FirstOrDefault(), nearest.Found.LastOrDefault().Fraction, 1e-4f);
        Assert.All(all.Found, hit =>
        {
            Near(Vector2.Lerp(from, to, hit.Fraction), hit.Point, 1e-4f);
            // A point just behind the surface must be inside and one just in front outside, which
            // shows that the normal faces outwards.
            Assert.True(hit.Fixture.TestPoint(hit.Point - 0.001f * hit.Normal));
            Assert.False(hit.Fixture.TestPoint(hit.Point + 0.001f * hit.Normal));
        });
    }

    private void CheckBox(Vector2 corner)
    {
        var (box, overlaps) = (new AABB { lowerBound = corner, upperBound = corner + new Vector2(4) }, new Overlaps());
        _world.QueryAABB(overlaps, ref box);
        var outline = Geometry.Corners(Box(2, 2), At(corner.X + 2, corner.Y + 2));
        Assert.All(_world.Bodies(), body =>
        {
            float gap = Geometry.Gap(outline, CornersOf(body)) - ShapeOf(body).m_radius;
            // A body that overlaps must be found exactly once, and one more than 4 away not at
            // all. In between either answer passes, since the query may report near misses.
            if (gap is <= 0 or > 4)
                Assert.Equal(gap <= 0 ? 1 : 0, overlaps.Found.Count(found => found == body));
        });
    }

    private void CheckContacts()
    {
        foreach (var body in _world.Bodies())
        {
            List<Body> neighbours = [];
            for (var edge = body.GetContactList(); edge != null; edge = edge.next)
                neighbours.Add(edge.other);

            // A pair may share only one contact, and no list may still name a destroyed body.
            Assert.Distinct(neighbours);
            Assert.Subset(_world.Bodies().ToHashSet(), neighbours.ToHashSet());
            // The check goes one way: bodies without a contact must be apart, but neighbours need
            // not touch.
            Assert.All(_world.Bodies().Except([body, .. neighbours]), other =>
                Assert.True(Geometry.Gap(CornersOf(body), CornersOf(other)) > ShapeOf(body).m_radius + ShapeOf(other).m_radius));
        }
    }

    private sealed class Farewells : DestructionListener
    {
        /// <summary>
        /// Joints and fixtures share one list so that their relative order can be checked.
        /// </summary>
        public List<object?> Gone { get; } = [];

        public override void SayGoodbye(Joint joint) => Gone.Add(joint);

        public override void SayGoodbye(Fixture fixture) => Gone.Add(fixture);
    }

    private sealed class Overlaps : QueryCallback
    {
        public List<Body> Found { get; } = [];

        public override bool ReportFixture(Fixture fixture)
        {
            Found.Add(fixture.GetBody());
            // Returning true lets the query go on to further fixtures.
            return true;
        }
    }

    private sealed class Hits(Func<float, float> answer) : RayCastCallback
    {
        public List<(Fixture Fixture, Vector2 Point, Vector2 Normal, float Fraction)> Found { get; } = [];

        public override float ReportFixture(Fixture fixture, ref Vector2 point, ref Vector2 normal, float fraction)
        {
            Found.Add((fixture, point, normal, fraction));
            return answer(fraction);
        }
    }
}
