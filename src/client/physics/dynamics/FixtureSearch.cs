/*
 * Runs box and ray searches on the broad-phase. Each stores the caller's callback in a field and
 * passes a ready-made delegate; the broad-phase calls that with proxy ids, which are looked up and
 * forwarded. One search of each kind can be served at a time.
 */
using System.Numerics;
using Tarquell.Physics.Collision;

namespace Tarquell.Physics.Dynamics;

/// <summary>
/// Turns the proxies that the broad-phase finds into fixtures for a callback. It is reused, so that a search allocates nothing.
/// </summary>
internal sealed class FixtureSearch
{
    private readonly BroadPhase _broadPhase;
    private readonly Func<int, bool> _reportOverlap;
    private readonly Func<RayCastInput, int, float> _reportHit;
    private QueryCallback? _queryCallback;
    private RayCastCallback? _rayCallback;

    public FixtureSearch(BroadPhase broadPhase)
    {
        _broadPhase = broadPhase;
        // Turning an instance method into a delegate allocates, so it is done once here.
        _reportOverlap = ReportOverlap;
        _reportHit = ReportHit;
    }

    public void Query(QueryCallback callback, AABB box)
    {
        _queryCallback = callback;
        _broadPhase.Query(_reportOverlap, box);
        _queryCallback = null;
    }

    public void RayCast(RayCastCallback callback, Vector2 from, Vector2 to)
    {
        _rayCallback = callback;
        _broadPhase.RayCast(_reportHit, new RayCastInput { p1 = from, p2 = to, maxFraction = 1 });
        _rayCallback = null;
    }

    private bool ReportOverlap(int proxyId) => _queryCallback!.ReportFixture(ProxyOf(proxyId).fixture);

    private float ReportHit(RayCastInput ray, int proxyId)
    {
        var proxy = ProxyOf(proxyId);
        RayCastOutput hit = default;
        // The shape may be missed although its box was reached. The ray's present limit then goes
        // back unshortened.
        if (!proxy.fixture.RayCast(ref hit, ray, proxy.childIndex))
            return ray.maxFraction;

        // A ray from (0, 0) to (10, 0) hit at 0.25 gives (2.5, 0).
        var point = (1 - hit.fraction) * ray.p1 + hit.fraction * ray.p2;
        return _rayCallback!.ReportFixture(proxy.fixture, ref point, ref hit.normal, hit.fraction);
    }

    private FixtureProxy ProxyOf(int proxyId) => (FixtureProxy)_broadPhase.GetUserData(proxyId)!;
}
