/*
 * Checks how touches and mouse input become pointer events such as press, tap, drag, hold, pinch
 * and wheel, how the UI blocks them, and how input schemes are switched. A test creates a
 * controller, feeds it input through the host and compares the names of the raised events, which
 * Note collects and TakeEvents hands out. The last pointer is kept as well, for checks on its
 * details.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell;
using Tarquell.Core.Input;

namespace SkarnVale.Tests.Core;

public sealed class PointerInputTests
{
    /// <summary>
    /// This point lies on the panel that Controller shows, while the next one lies beside it.
    /// </summary>
    private static readonly Vector2 s_onUI = new(568, 320);
    private static readonly Vector2 s_onField = new(100, 100);

    private readonly TestHost _host = TestHost.Start();
    private readonly List<string> _events = [];
    private PointerActionInfo _pointer = null!;

    /// <summary>
    /// A movement of 4 still counts as none, while 5 starts a drag. A touch of 0.3 seconds is too
    /// long for a tap and too short for a hold, so it gives only press and release.
    /// </summary>
    [FreshTheory]
    [InlineData(4, 0.1, "pressed tapped released")]
    [InlineData(5, 0.1, "pressed startedDrag dragged released")]
    [InlineData(0, 0.3, "pressed released")]
    [InlineData(4, 1.5, "pressed startedHold released")]
    public void ATouchIsATapADragOrAHold(float distance, double seconds, string expected)
    {
        Controller();

        _host.Touch(0, TouchPhase.Began, s_onField);
        _host.Touch(0, TouchPhase.Moved, Right(distance));
        _host.StepFor(seconds);
        _host.Touch(0, TouchPhase.Ended, Right(distance));

        Assert.Equal(expected, TakeEvents());
    }

    [FreshFact]
    public void AHoldTurnsIntoADragWhoseFlickFollowsTheLastMovements()
    {
        Controller();
        _host.Touch(0, TouchPhase.Began, s_onField);
        // Long enough for the hold to start, which the drag then ends: wasHold stays true while
        // isHold drops.
        _host.StepFor(0.9);

        _host.Touch(0, TouchPhase.Moved, Right(10));
        _host.Touch(0, TouchPhase.Moved, Right(30));

        Assert.Equal("pressed startedHold startedDrag dragged dragged", TakeEvents());
        Assert.Equal((true, false, 30), (_pointer.wasHold, _pointer.isHold, _pointer.totalMovement));
        // Each movement enters with 0.8 and the previous velocity with 0.2. The first movement of
        // 10 gives 8, then the next one of 20 gives 1.6 + 16 = 17.6.
        Assert.Equal(8 * 0.2 + 20 * 0.8, _pointer.flickVelocity.X, 0.001);
        _host.Step();
        // One frame without movement is enough to clear the velocity, so a finger that rests
        // before it lifts doesn't flick.
        Assert.Equal(Vector2.Zero, _pointer.flickVelocity);
    }

    [FreshFact]
    public void TwoFingersPinchInEveryFrameWhileOneDrags()
    {
        var controller = Controller();
        List<(int, int)> pinches = [];
        controller.pinched += pinch => pinches.Add((pinch.touch1.touchId, pinch.touch2.touchId));
        _host.Touch(3, TouchPhase.Began, s_onField);
        _host.Touch(1, TouchPhase.Began, Right(50));

        _host.Touch(1, TouchPhase.Moved, Right(80));
        _host.Step();
        InputController.ClearTouchList();
        _host.Step();

        // The pair is in the order in which the fingers went down, not in that of their ids.
        Assert.Equal([(3, 1), (3, 1)], pinches);
        // Both fingers are still down, so they count as active even after the list was cleared.
        Assert.Equal(2, controller.activeTouchCount);
    }

    [FreshFact]
    public void TheMouseTapsDragsAndTurnsItsWheel()
    {
        var controller = Controller(""", "mouseWheelSensitivity": 3""");
        controller.spunWheel += wheel => _events.Add($"wheel:{wheel.zoomAmount}");

        // The mouse has a finer threshold than a finger: a single unit already starts a drag.
        _host.Drag(s_onField, Vector2.UnitX, steps: 1);
        Assert.Equal("pressed startedDrag dragged released", TakeEvents());

        _host.Click(s_onField, MouseButton.Right);
        Assert.Equal(("pressed tapped released", 1), (TakeEvents(), ((MouseButtonInfo)_pointer).mouseButtonId));

        controller.mouseMoved += cursor => _events.Add($"moved:{cursor.delta.X}");
        // The middle button raises no pointer events, so only the movement of 7 and the wheel
        // appear below. The wheel's -2 is multiplied by the sensitivity 3.
        _host.Click(s_onField, MouseButton.Middle);
        _host.TurnWheel(Right(7), -2);
        Assert.Equal("moved:7 wheel:-6", TakeEvents());
    }

    [FreshFact]
    public void APointerThatBeganOverTheUIStaysSilent()
    {
        var controller = Controller(""", "isInteractValid": true""");

        _host.Click(s_onUI);
        _host.Touch(0, TouchPhase.Began, s_onUI);
        // Where a touch began decides, so finger 0 stays silent even on the field, while finger 1
        // works beside it.
        _host.Touch(0, TouchPhase.Moved, s_onField);
        _host.Tap(Right(50), fingerId: 1);
        _host.Touch(0, TouchPhase.Ended, s_onField);
        Assert.Equal(("pressed tapped released", 1), (TakeEvents(), ((TouchInfo)_pointer).touchId));

        controller.isInteractValid = false;
        _host.Tap(s_onUI);
        EventSystem.Current!.Enabled = false;
        _host.Tap(s_onField);
        Assert.Equal("pressed tapped released", TakeEvents());
    }

    [FreshFact]
    public void AFingerOnTheUISuspendsEverythingUntilALaterTouchElsewhere()
    {
        // With onlyBlockStartOnUI off, a finger on the UI silences other fingers and the mouse
        // too, not just itself.
        Controller(""", "isInteractValid": true, "onlyBlockStartOnUI": false""");

        _host.Touch(0, TouchPhase.Began, s_onUI);
        _host.StepFor(0.5);
        _host.Tap(s_onField, fingerId: 1);
        _host.Touch(0, TouchPhase.Ended, s_onUI);
        // The first tap after the finger has left the UI is still swallowed, and so is the click
        // that follows; the next tap gets through.
        _host.Tap(s_onField);
        _host.StepFor(0.2);
        _host.Click(s_onField);
        Assert.Equal("", TakeEvents());

        _host.Tap(s_onField);
        Assert.Equal("pressed tapped released", TakeEvents());
    }

    [FreshFact]
    public void TheSwitcherStartsWithTheLastDefaultAndSwitchesOnceAFrame()
    {
        var schemes = _host.Instantiate("""
            { "name": "input", "components": [{ "type": "InputSchemeSwitcher" },
              { "type": "TestScheme", "default": true }, { "type": "TestScheme", "default": true }, { "type": "TestScheme" }] }
            """).GetComponents<TestScheme>();
        // Single throws unless exactly one scheme is enabled, so each call also checks that the
        // switcher left no second one on.
        int Current() => Array.IndexOf(schemes, schemes.Single(scheme => scheme.Enabled));
        Assert.Equal(1, Current());

        // Two schemes want to be active at once. The first step takes 0 and the second moves on to
        // 2, as the active scheme isn't a candidate for its own replacement.
        schemes[0].Wanted = schemes[2].Wanted = true;
        _host.Step();
        Assert.Equal(0, Current());
        _host.Step();
        Assert.Equal(2, Current());

        new SceneObject("bare").AddComponent<InputSchemeSwitcher>();
        Assert.Equal(["[InputSchemeSwitcher] Default scheme not set."], _host.Messages(LogKind.Error));
    }

    private static Vector2 Right(float distance) => s_onField + new Vector2(distance, 0);

    /// <summary>
    /// The settings follow the component's type inside the JSON object, so a text that isn't empty
    /// must begin with a comma.
    /// </summary>
    private InputController Controller(string settings = "")
    {
        // The main behaviour would publish the event system, but would also start the whole game.
        _host.Show("""{ "name": "panel", "rect": {}, "components": [{ "type": "EImage" }] }""");
        // Has to come after the panel is shown and before the controller receives input, as
        // pointers are checked against this event system.
        typeof(SkarnValeMain).GetProperty(nameof(SkarnValeMain.eventSystem))!.SetValue(null, EventSystem.Current);

        var controller = _host.Show($$"""{ "name": "input", "components": [{ "type": "InputController" {{settings}} }] }""")
            .At<InputController>();
        controller.pressed += Note("pressed");
        controller.released += Note("released");
        controller.tapped += Note("tapped");
        controller.startedDrag += Note("startedDrag");
        controller.dragged += Note("dragged");
        controller.startedHold += Note("startedHold");
        return controller;
    }

    private Action<PointerActionInfo> Note(string name) => pointer =>
    {
        _events.Add(name);
        _pointer = pointer;
    };

    /// <summary>
    /// Empties the list, so each check sees only the events since the last one.
    /// </summary>
    private string TakeEvents()
    {
        string events = string.Join(' ', _events);
        _events.Clear();
        return events;
    }

    /// <summary>
    /// Default is set from the scene's JSON and Wanted by the test while it runs, which gives it
    /// control over both questions that the switcher asks.
    /// </summary>
    private sealed class TestScheme : InputScheme
    {
        public bool Default { get; set; }

        public bool Wanted { get; set; }

        public override bool shouldActivate => Wanted;

        public override bool isDefault => Default;
    }
}
