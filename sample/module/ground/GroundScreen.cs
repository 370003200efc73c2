/*
 * Shows a simulated tank among obstacles and on a mini-map, and records its run on demand. Each
 * update passes the joystick to the simulation, then shifts field and map against the resulting
 * position, while the tank and its marker only turn. The record toggle gives the simulation a log
 * to fill, which is saved when the toggle goes off or the screen is disabled.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using Tarquell.Physics.Dynamics;
using Tarquell.UI;

namespace Tarquell.HF;

/// <summary>The proving ground from above. The view and the mini-map follow the tank. Main thread only.</summary>
internal sealed class GroundScreen : Behaviour
{
    private const float UnitsPerMetre = 14;
    private const float MapUnitsPerMetre = 2;

    [Setting] private LayoutRect _field = null!;
    [Setting] private Template _obstacle = null!;
    [Setting] private Transform _tank = null!;
    [Setting] private FrontSightImage _crosshair = null!;
    [Setting] private TQJoystick _stick = null!;
    [Setting] private SVGImage _map = null!;
    [Setting] private Transform _mapMarker = null!;
    [Setting] private EToggle _record = null!;
    [Setting] private StatusLamp _logFile = null!;

    private readonly Simulation _simulation = new();
    private MiniMapDraw _miniMap = null!;

    protected override void OnCreate()
    {
        foreach (var obstacle in ObstacleRow.All)
            Show(obstacle);

        _miniMap = new MiniMapDraw(_simulation.World, _map);
        _miniMap.SetFlags(DebugDrawFlags.e_shapeBit);
        _miniMap.SetDrawScale(MapUnitsPerMetre);
        _miniMap.Rebuild();

        _record.AddListener(SetRecording);
        _stick.Object.AddEvent(PointerEventType.Up, _ => LogPosition());
    }

    protected override void OnUpdate()
    {
        _simulation.Advance(Clock.DeltaTime, Vector2.Clamp(new Vector2(_stick.X, _stick.Y), -Vector2.One, Vector2.One));

        var pose = _simulation.SmoothPose;
        // With the tank at x = 3 metres the field goes to -42 units and the map to -6. AsVector2
        // drops the angle, which is in Z.
        _field.AnchoredPosition = -pose.AsVector2() * UnitsPerMetre;
        _miniMap.UpdatePos(-pose.AsVector2() * MapUnitsPerMetre);
        _tank.LocalRotation = _mapMarker.LocalRotation = Turned(pose.Z);

        // The ring opens with the speed, eased because that changes only once a step.
        _crosshair.Radius = float.Lerp(_crosshair.Radius, 0.24f + _simulation.Speed / 64, Math.Min(8 * Clock.DeltaTime, 1));
    }

    /// <summary>
    /// Saves a log still being recorded; without one, the lamp stays as it is.
    /// </summary>
    protected override void OnDisable() => SetRecording(false);

    private static Quaternion Turned(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);

    private void Show(ObstacleRow obstacle)
    {
        // A child of the field, so it moves along with it and needs placing only once.
        var image = _obstacle.Instantiate(_field).Transform.Require<EImage>(".");
        image.SetSprite(obstacle.Icon);
        image.LayoutRect.Size = obstacle.Size * UnitsPerMetre;
        image.LayoutRect.AnchoredPosition = obstacle.Position * UnitsPerMetre;
        image.LayoutRect.LocalRotation = Turned(obstacle.Angle);
    }

    private void SetRecording(bool isOn)
    {
        if (isOn)
            _logFile.State = Progress.Waiting;
        else if (_simulation.Log is { } log)
            _logFile.State = log.Save() ? Progress.Succeeded : Progress.Failed;
        // Comes last, since the log to save is read from this property. Switching on starts an
        // empty log.
        _simulation.Log = isOn ? new OperationLog() : null;
    }

    private void LogPosition()
    {
        // The pose after the last step, not the smoothed one on show, which can lag behind it.
        var pose = _simulation.Pose;
        EDebug.Log(FormattableString.Invariant($"Tank at x={pose.X:0.00} y={pose.Y:0.00} angle={pose.Z:0.00}"));
    }
}
