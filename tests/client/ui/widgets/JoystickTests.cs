/*
 * Steers a TQJoystick with simulated touches and checks its value, the place of its stick icon and
 * the icon's sprite. The constructor shows one pad, and the tests send it touch phases through
 * Finger, which takes offsets from the pad's centre. The joystick remembers which finger pressed
 * it, so a test has to begin, move and end a touch in that order.
 */
using System.Numerics;
using SkarnVale.Engine;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public sealed class JoystickTests
{
    private readonly TestHost _host = TestHost.Start(setup => setup with { ScreenSize = new Vector2Int(2272, 1280) });
    private readonly TQJoystick _joystick;
    private readonly EImage _icon;

    public JoystickTests()
    {
        var pad = _host.Show(
            """
            { "name": "pad", "rect": { "sizeDelta": [200, 200] }, "components": [
                { "type": "EImage" },
                { "type": "TQJoystick", "_background": ".", "_stick": "stick", "_mode": 3,
                  "_stickSp": "rest", "_stickHLSp": "held" }],
              "children": [{ "name": "stick", "rect": {}, "components": [{ "type": "EImage" }] }] }
            """,
            new TestIcons());
        (_joystick, _icon) = (pad.At<TQJoystick>(), pad.At<EImage>("stick"));
    }

    /// <summary>
    /// The factor turns the value back into the distance dragged, so that a drag of 40 reads as 40;
    /// rounding hides float noise.
    /// </summary>
    private Vector2 Deflection => Vector2.Round(new Vector2(_joystick.X, _joystick.Y) * 45);

    /// <summary>
    /// The rows share one press, so each drag counts from the press point at 30 and not from the
    /// row before. A sideways 10 counts beside a 5 but is dropped beside a 50, so the dead zone
    /// depends on the other axis. The value stops at 75 on each axis, while the icon stays in a
    /// circle: (-40, 40) is about 56 from the centre, like (56, 0).
    /// </summary>
    [FreshFact]
    public void TheValueIsTheDragFromThePressPointLessTheDeadZones()
    {
        (Vector2 Drag, Vector2 Deflection, Vector2 Icon)[] cases =
        [
            (new(10, 5), new(10, 0), new(10, 5)),
            (new(10, -50), new(0, -50), new(10, -50)),
            (new(200, 0), new(75, 0), new(56, 0)),
            (new(-90, 200), new(-75, 75), new(-40, 40)),
        ];
        Finger(0, TouchPhase.Began, 30, 0);
        Assert.Equal(("held", Vector2.Zero), (_icon.Sprite!.Name, Deflection));

        Assert.All(cases, row =>
        {
            Finger(0, TouchPhase.Moved, 30 + row.Drag.X, row.Drag.Y);
            Assert.Equal((row.Deflection, row.Icon), (Deflection, Vector2.Round(_icon.LayoutRect.AnchoredPosition)));
        });

        Finger(0, TouchPhase.Ended, 0, 0);
        Assert.Equal(("rest", Vector2.Zero, Vector2.Zero), (_icon.Sprite!.Name, Deflection, _icon.LayoutRect.AnchoredPosition));
    }

    [FreshFact]
    public void TheFirstFingerKeepsTheStickEvenWhenItIsSwitchedOff()
    {
        Finger(0, TouchPhase.Began, 0, 0);
        _joystick.SetEnable(false);
        Finger(0, TouchPhase.Moved, 40, 0);
        // The second finger goes through a whole touch of its own and must neither move the stick
        // nor let it go.
        Finger(1, TouchPhase.Began, -20, 0);
        Finger(1, TouchPhase.Moved, -20, 60);
        Finger(1, TouchPhase.Ended, -20, 60);
        Assert.Equal(new Vector2(40, 0), Deflection);

        // Switching off took no effect on the held stick, so it is the release that brings the
        // value back to zero.
        Finger(0, TouchPhase.Ended, 40, 0);
        Assert.Equal((false, Vector2.Zero), (_joystick.Enabled, Deflection));
    }

    [FreshFact]
    public void HiddenUnderTheFingerItStopsSteeringAndWorksAgainLater()
    {
        Finger(0, TouchPhase.Began, 0, 0);
        Finger(0, TouchPhase.Moved, 40, 0);
        _joystick.Object.SetActive(false);
        // The finger lifts while the pad is inactive. If the joystick still held on to finger 0
        // afterwards, finger 1 could not take over below.
        Finger(0, TouchPhase.Ended, 40, 0);
        Assert.Equal(Vector2.Zero, Deflection);

        _joystick.Object.SetActive(true);
        Finger(1, TouchPhase.Began, 0, 0);
        Finger(1, TouchPhase.Moved, -30, 0);
        Assert.Equal(new Vector2(-30, 0), Deflection);
    }

    private void Finger(int id, TouchPhase phase, float x, float y) => _host.Touch(id, phase, _joystick.ScreenCenter(x, y));
}
