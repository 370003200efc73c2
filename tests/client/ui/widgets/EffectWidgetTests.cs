/*
 * Plays particles, clips, trails and rotating components and checks them by their state and by
 * drawn pixels. The first two tests share the Effect layout, whose ParticleScaler drives a spark,
 * a two-clip sequence, a moving trail and two delayed objects; the others build small objects of
 * their own. Expected values follow from the number of frames, their length, the play speed and
 * the time scale. Drawn positions count from the screen's centre, 568 by 320.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkiaSharp;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public class EffectWidgetTests
{
    /// <summary>
    /// Each piece leaves its own trace: the red spark starts 200 left of the centre, the flash
    /// grows and then rises, and the shell draws a green trail to the right. The object "second"
    /// starts out active, so Play has to switch it off until its delay has passed.
    /// </summary>
    private const string Effect = """
        { "name": "effect", "active": false, "rect": {},
          "components": [
            { "type": "ParticleView" },
            { "type": "ParticleScaler", "particleSystems": ["spark"], "animators": ["flash"], "animations": ["shell"],
              "trailRenders": ["shell"], "gos": ["first", "second"], "delays": [0, 0.5] }],
          "children": [
            { "name": "first", "active": false },
            { "name": "second" },
            { "name": "spark", "transform": { "localPosition": [-200, 0, 0] }, "components": [
              { "type": "ParticleEmitter", "rate": 0, "burst": 1, "loop": false, "lifetime": 2, "spread": 0,
                "startColor": "#FF0000", "endColor": "#FF0000" }] },
            { "name": "flash", "rect": {}, "components": [{ "type": "ClipSequencer", "clips": [
              { "name": "grow", "next": "rise", "tracks": [
                { "property": "Scale", "keys": [{ "time": 0, "value": [1, 1, 1] }, { "time": 0.5, "value": [3, 3, 1] }] }] },
              { "name": "rise", "loop": true, "tracks": [
                { "property": "Position", "keys": [{ "time": 0, "value": [0, 0] }, { "time": 1, "value": [0, 100] }] }] }] }] },
            { "name": "shell", "rect": {}, "components": [
              { "type": "Trail", "color": "#00FF00", "lifetime": 5 },
              { "type": "ClipPlayer", "clips": [{ "tracks": [
                { "property": "Position", "keys": [{ "time": 0, "value": [0, 0] }, { "time": 2, "value": [400, 0] }] }] }] }] }] }
        """;

    private readonly TestHost _host = TestHost.Start();

    [FreshFact]
    public void AnEffectPlaysAllItsPiecesAtItsSpeedAndStartsOverOnReplay()
    {
        var effect = _host.Show(Effect);
        var scaler = effect.At<ParticleScaler>();
        var (first, second) = (effect.At<Transform>("first").Object, effect.At<Transform>("second").Object);
        scaler.SetPlaySpeed(2);

        // The particle is a dot in the first run and a tinted picture in the second.
        using var white = new SKBitmap(4, 4);
        white.Erase(SKColors.White);
        // The second pass replays without a Stop in between and must give the same numbers from
        // the beginning.
        foreach (var sprite in new[] { null, new Sprite(new Texture(SKImage.FromBitmap(white))) })
        {
            effect.At<ParticleEmitter>("spark").Sprite = sprite;
            scaler.Play(forceReplay: true);
            _host.Step(4, frameLength: 1 / 16.0);
            Assert.Equal((true, false), (first.IsActive, second.IsActive));
            _host.Step(4, frameLength: 1 / 16.0);
            Assert.True(second.IsActive);
            var flash = effect.At<LayoutRect>("flash");
            // Eight frames make 0.5 seconds, or 1 second at double speed: the first half grows the
            // scale to 3, the other covers half of the 100-unit rise.
            Assert.Equal((3, 50), (flash.LocalScale.X, flash.AnchoredPosition.Y));

            using var picture = _host.Draw();
            Assert.True(picture.BoundsOf(SKColors.Red) is { MidX: 368, MidY: > 213 and < 220 });
            // After 1 of its 2 seconds the shell has gone 200 of 400 units, from 568 to 768; the
            // bounds leave room for the trail's width.
            Assert.True(picture.BoundsOf(SKColors.Lime) is { Left: > 567 and < 600, Right: > 775 and < 783, MidY: 320 });
        }

        scaler.Stop();
        Assert.Equal((false, false, false), (scaler.IsPlaying(), effect.IsActive, effect.At<Trail>("shell").Enabled));
    }

    [FreshFact]
    public void AnEffectOnRealTimeGoesOnThroughAPauseButNotThroughAFreeze()
    {
        var effect = _host.Show(Effect);
        var (scaler, spark) = (effect.At<ParticleScaler>(), effect.At<ParticleEmitter>("spark"));
        Clock.TimeScale = 0;
        scaler.Play(forceReplay: false);
        _host.StepFor(1);
        // The burst has already come, but at time scale 0 its particle has not moved.
        Assert.Equal(0, spark.Particles[0].Position.Y);

        scaler.SetIgnoreTimeScale(true);
        _host.StepFor(0.25);
        scaler.SetPlaySpeed(0);
        _host.StepFor(5);
        scaler.SetPlaySpeed(1);
        _host.StepFor(0.125);
        // The 5 frozen seconds do not count: 0.25 + 0.125 = 0.375 seconds at about 100 units a
        // second give 38. That is also short of the 0.5 delay of "second".
        Assert.Equal(38, spark.Particles[0].Position.Y, tolerance: 1);
        Assert.False(effect.At<Transform>("second").Object.IsActive);
    }

    [FreshFact]
    public void AnEmitterKeepsItsRateWhateverTheFrameLength()
    {
        var emitter = _host.Instantiate("""
            { "name": "smoke",
              "components": [{ "type": "ParticleEmitter", "rate": 8, "duration": 2, "loop": false, "lifetime": 0.95 }] }
            """).At<ParticleEmitter>();

        // Coarse and fine frames cover 0.75 seconds each. The oldest living particle, born at
        // 0.625, falls inside a coarse frame, so its age is right only if births are placed within
        // the frame.
        _host.Step(3, frameLength: 0.25);
        _host.Step(48, frameLength: 1 / 64.0);
        // A birth every 1/8 second gives ages from 0.875 down to 0, oldest first; the next older
        // one would be 1, past the lifetime of 0.95.
        Assert.Equal(
            Enumerable.Range(0, 8).Select(i => (7 - i) / 8f), emitter.Particles.ToArray().Select(particle => particle.Age));

        _host.StepFor(1.5);
        Assert.True(emitter.Particles.IsEmpty);
    }

    [FreshFact]
    public void RotationsFollowTheClockAndTheHeldMouse()
    {
        var spinner = _host.Instantiate("""{ "name": "spinner", "components": [{ "type": "RotationAni" }] }""").Transform;
        _host.StepFor(0.5);
        AssertTurned(spinner, new Vector3(0, 0, -90));

        var model = _host.Instantiate("""{ "name": "model", "components": [{ "type": "RotationControl" }] }""").Transform;
        _host.Drag(new Vector2(100, 100), by: new Vector2(50, 0), steps: 1, release: false);
        _host.Step(2);
        _host.Release();
        _host.Step(5);
        AssertTurned(model, new Vector3(0, -20, 0));

        model.GetComponent<RotationControl>()!.isAutoRotate = true;
        // One second of automatic turning adds 5 degrees to the -20 that the drag left.
        _host.Step(5, frameLength: 0.2);
        AssertTurned(model, new Vector3(0, -15, 0));
    }

    /// <summary>
    /// Compares the rotations by the length of their difference, which leaves room for rounding.
    /// </summary>
    private static void AssertTurned(Transform transform, Vector3 degrees) =>
        Assert.Equal(0, (transform.LocalRotation - Transform.RotationOf(degrees)).Length(), tolerance: 1e-4);
}
