using System.Numerics;
using SkarnVale.Engine;
using Tarquell.UI;

namespace Tarquell.HF;

/// <summary>An effect to set off and a crosshair to steer; the two rotations need no wiring. Main thread only.</summary>
internal sealed class EffectsPage : Behaviour
{
    private const float CrosshairReach = 24;

    [Setting] private EButton _fire = null!;
    [Setting] private ParticleScaler _blast = null!;
    [Setting] private TQJoystick _stick = null!;
    [Setting] private FrontSightImage _crosshair = null!;

    protected override void OnCreate() => _fire.AddClickEvent(() => _blast.Play(forceReplay: true));

    protected override void OnUpdate() =>
        _crosshair.LayoutRect.AnchoredPosition = new Vector2(_stick.X, _stick.Y) * CrosshairReach;
}
