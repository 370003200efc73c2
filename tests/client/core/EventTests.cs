/*
 * Pins the order and the isolation of event delivery in three mechanisms: handlers registered by
 * name at a static center, extra dispatchers attached to that center, and a standalone signal with
 * typed callbacks. Handlers append to one shared list, and the tests compare its order. Much of
 * the code changes registrations from inside a running handler, because that is where the
 * mechanisms differ: handlers and signal callbacks change for the next emission, dispatchers at
 * once.
 */
using SkarnVale.Engine;
using Tarquell.Net;
using Tarquell.Util;
using EventHandler = Tarquell.Util.EventHandler;

namespace SkarnVale.Tests.Core;

public sealed class EventTests
{
    private readonly List<string> _calls = [];

    [FreshFact]
    public void AHandlerIsRegisteredOnceAndChangesWaitForTheNextEmission()
    {
        EventHandler one = _ => _calls.Add("one"), late = _ => _calls.Add("late");
        EventCenter.On("A", one);
        EventCenter.On("A", _ =>
        {
            _calls.Add("two");
            EventCenter.Off("A", one);
            EventCenter.On("A", late);
        });
        // Registering a handler again keeps it single but moves it to the end, which is why "two"
        // comes before "one" below.
        EventCenter.On("A", one);

        // The first emission still calls "one", although "two" has just removed it, and doesn't
        // yet call "late".
        Assert.Equal(["two one", "two late", ""], [Emit("A"), Emit("A"), Emit("B")]);
    }

    [FreshFact]
    public void EachFormCarriesItsPayloadInAnEventThatIsResetAfterwards()
    {
        List<object> seen = [];
        ZEvent<object>? kept = null;
        EventCenter.On("A", ev => seen.Add(ev switch
        {
            ZEvent<int> number => $"int {number.data}",
            ZEvent<bool> flag => $"bool {flag.data}",
            _ => (kept = (ZEvent<object>)ev).data,
        }));
        string[] pair = ["name", "text"];

        // An emission without a payload arrives as an int event with 0. The plain overload wraps
        // even the number 7 as an object, and only EmitV keeps the value's type.
        EventCenter.Emit("A");
        EventCenter.EmitV("A", true);
        EventCenter.Emit("A", 7);
        EventCenter.Emit("A", pair);

        Assert.Equal(["int 0", "bool True", 7, pair], seen);
        // The event is cleared once the emission is over, so a handler must copy what it needs and
        // not keep the event.
        Assert.Equal(("", null), (kept!.name, kept.data));
    }

    [FreshTheory]
    [InlineData("nest", "a b a! b! c! c")]
    [InlineData("remove earlier", "a b c")]
    [InlineData("remove itself", "a b c")]
    [InlineData("remove later", "a b")]
    [InlineData("add again", "a b c")]
    [InlineData("add", "a b c d")]
    public void EachExtraDispatcherGetsAnEmissionOnceWhateverItsHandlersDo(string deed, string expected)
    {
        EventDispatcher a = Dispatcher("a"), b = Dispatcher("b"), c = Dispatcher("c");
        // Adding a second time has no effect: the dispatcher keeps its first place and gets each
        // emission once.
        Array.ForEach([a, b, c, a], EventCenter.AddDispatcher);
        // This runs after b has noted its name. Removing a or b shifts the places behind them, yet
        // c must not be skipped. A removed c is not reached any more, a re-added b doesn't run
        // twice, and a new d still gets the running emission.
        b.On("A", _ =>
        {
            switch (deed)
            {
                case "nest": EventCenter.Emit("B"); break;
                case "remove earlier": EventCenter.RemoveDispatcher(a); break;
                case "remove itself": EventCenter.RemoveDispatcher(b); break;
                case "remove later": EventCenter.RemoveDispatcher(c); break;
                case "add again": EventCenter.RemoveDispatcher(b); EventCenter.AddDispatcher(b); break;
                case "add": EventCenter.AddDispatcher(Dispatcher("d")); break;
            }
        });

        Assert.Equal(expected, Emit("A"));
    }

    [FreshFact]
    public void AHandlersExceptionReachesTheEmitterAndSpoilsNoOtherEmission()
    {
        EventDispatcher a = Dispatcher("a"), b = Dispatcher("b");
        Array.ForEach([a, b], EventCenter.AddDispatcher);
        b.On("B", _ => throw new InvalidOperationException());
        a.On("A", _ => Assert.Throws<InvalidOperationException>(() => EventCenter.Emit("B")));

        // The emission of B breaks off in b and its exception is caught inside a's handler. The
        // outer emission must still go on to b.
        Assert.Equal("a a! b! b", Emit("A"));
    }

    [FreshFact]
    public void ASignalIsolatesAFailingCallbackAndDefersChanges()
    {
        var host = TestHost.Start();
        var signal = new Signal<Action<int>>("hit");
        Action<int> kept = Callback("kept"), dropped = Callback("dropped"), added = Callback("added"), never = Callback("never");
        // Runs first in each round but acts only in round 1. The removed callbacks still get that
        // round, and the added ones wait for the next.
        signal.Add(n =>
        {
            if (n > 1)
                return;
            Array.ForEach([kept, dropped], signal.Remove);
            Array.ForEach([kept, added, never], signal.Add);
            signal.Remove(never);
            throw new InvalidOperationException("boom");
        });
        Array.ForEach([kept, dropped, kept], signal.Add);

        signal.Execute(1);
        signal.Execute(2);

        Assert.Equal(["kept 1", "dropped 1", "kept 2", "added 2"], _calls);
        Assert.Equal(["InvalidOperationException: boom"], host.TakeExceptions());
        // The one report comes from adding "kept" twice before the first round. Adding it again
        // after its removal within the round is no duplicate.
        Assert.Contains("The same callback cannot be added twice. callback:", Assert.Single(host.Messages(LogKind.Error)));
    }

    private Action<int> Callback(string name) => n => _calls.Add($"{name} {n}");

    private EventDispatcher Dispatcher(string name)
    {
        var dispatcher = new EventDispatcher();
        dispatcher.On("A", _ => _calls.Add(name));
        dispatcher.On("B", _ => _calls.Add(name + "!"));
        return dispatcher;
    }

    private string Emit(string name)
    {
        // Clearing first limits the result to this emission. Handlers that emit in turn call the
        // center directly, so they don't wipe the list.
        _calls.Clear();
        EventCenter.Emit(name);
        return string.Join(' ', _calls);
    }
}
