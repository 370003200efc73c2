using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>
/// The on-screen stick. It follows one finger from where that finger went down, and the game logic polls <see cref="X"/> and
/// <see cref="Y"/>. Distances are in the background's units. Main thread only.
/// </summary>
public class TQJoystick : Behaviour, IPressHandler, IDragHandler
{
    // How much of the valid range the icon may travel.
    private const float IconReach = 0.75f;

    /// <summary>The largest deflection on each axis.</summary>
    [Setting]
    private float _validRange = 75;

    /// <summary>Half the width of the dead zone on each axis.</summary>
    [Setting]
    private float _invalidRange = 24;

    /// <summary>The deflection above which a small horizontal part counts as unintended.</summary>
    [Setting]
    private float _errorRange = 24;

    /// <summary>How far short of the valid range the value reaches 1.</summary>
    [Setting]
    private float _uirange = 30;

    [Setting]
    private LayoutRect _background = null!;

    [Setting]
    private LayoutRect _stick = null!;

    [Setting]
    private Sprite? _stickSp = null;

    [Setting]
    private Sprite? _stickHLSp = null;

    private Image? _stickImg;
    private Camera? cam;
    private bool _enabled = true;
    private bool _pressed;
    private Vector2 _beginPos;
    private Vector2 _joystickPos;
    private int _currentPointerId = -1;

    /// <summary>The horizontal deflection. It is not limited to 1: with the default ranges it reaches 75 / 45.</summary>
    public float X => ValueOf(_joystickPos.X);

    public float Y => ValueOf(_joystickPos.Y);

    [Setting]
    internal TQJoystickMode _mode { get; set; } = TQJoystickMode.FIXED_MODE;

    public static float Clamp(float a, float low, float high) => a < low ? low : Math.Min(a, high);

    public Vector2 MapDelta2Stick(Vector2 d) => Vector2.Clamp(d, new Vector2(-_validRange), new Vector2(_validRange));

    /// <summary>A stick that is being held is switched off only when the finger lifts.</summary>
    public void SetEnable(bool value)
    {
        _enabled = value;
        if (value || !_pressed)
            Enabled = value;
    }

    /// <summary>Puts the stick back to rest.</summary>
    public void SetDefault()
    {
        EDebug.Critical("SetDefault");
        _pressed = false;
        _stickImg?.Sprite = _stickSp;
        _stick.LocalPosition = Vector3.Zero;
        _joystickPos = Vector2.Zero;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_pressed)
            return;

        _pressed = true;
        _currentPointerId = pointer.PointerId;
        _beginPos = _background.ScreenToLocal(pointer.Position, cam);
        _stickImg?.Sprite = _stickHLSp;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId != _currentPointerId)
            return;

        var deflection = MapDelta2Stick(_background.ScreenToLocal(pointer.Position, cam) - _beginPos);
        float reach = IconReach * _validRange;
        _stick.LocalPosition = new Vector3(deflection.Length() <= reach ? deflection : Vector2.Normalize(deflection) * reach, 0);
        _joystickPos = WithoutDeadZones(deflection);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId == _currentPointerId)
            LetGo();
    }

    protected override void OnStart()
    {
        cam = GetComponentInParent<Canvas>()?.Camera;
        _stickImg = _stick.GetComponent<Image>();
    }

    protected override void OnDisable()
    {
        // Hidden under the finger it hears of no release, and would go on steering.
        if (_pressed)
            LetGo();
    }

    private void LetGo()
    {
        SetDefault();
        Enabled &= _enabled;
    }

    private Vector2 WithoutDeadZones(Vector2 deflection)
    {
        if (Math.Abs(deflection.Y) < _invalidRange)
            deflection.Y = 0;

        // Only while it is pushed mainly up or down: near the middle a slight turn is meant.
        if (Math.Abs(deflection.X) < _invalidRange && deflection.Length() > _errorRange)
            deflection.X = 0;
        return deflection;
    }

    private float ValueOf(float deflection) => deflection == 0 ? 0 : deflection / (_validRange - _uirange);
}
