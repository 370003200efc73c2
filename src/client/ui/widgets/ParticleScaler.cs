using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>
/// Plays an effect made of particle systems, animations, trails and delayed sub-objects, at a chosen speed and, if wished, while
/// the game is paused. Main thread only.
/// </summary>
public class ParticleScaler : Behaviour
{
    private const float AlreadyShown = -10000;

    public ParticleEmitter[] particleSystems = [];
    public ClipSequencer[] animators = [];
    public ClipPlayer[] animations = [];
    public Trail[] trailRenders = [];
    public SceneObject[] gos = [];

    /// <summary>Seconds after which each of <see cref="gos"/> is shown.</summary>
    public float[] delays = [];

    private float[] pdelay = [];

    [Setting]
    private float _speed = 1;

    [Setting]
    private bool isplaying;

    [Setting]
    private bool ignoreTimeScale;

    private double ignoreLastTime;

    /// <param name="forceReplay">Restarts the effects of an object that is already active.</param>
    public void Play(bool forceReplay)
    {
        ReSet();
        isplaying = true;
        if (forceReplay)
            Object.SetActive(false);
        Object.SetActive(true);
        RestartTrails(enabled: true);
    }

    public void Stop()
    {
        isplaying = false;
        Object.SetActive(false);
        RestartTrails(enabled: false);
    }

    /// <summary>Starts the delays over and hides the sub-objects that have one.</summary>
    public void ReSet()
    {
        // An inactive effect is played before it is created.
        Array.Resize(ref pdelay, delays.Length);
        delays.CopyTo(pdelay, 0);
        for (int i = 0; i < delays.Length; i++)
        {
            if (delays[i] > 0)
                gos[i].SetActive(false);
        }

        ignoreLastTime = Clock.RealTime;
    }

    public bool IsPlaying() => isplaying;

    public float GetSpeed() => _speed;

    public void SetPlaySpeed(float speed)
    {
        if (speed == _speed)
            return;

        _speed = speed;
        foreach (var particles in particleSystems)
            particles.SimulationSpeed = speed;
        foreach (var animator in animators)
            animator.Speed = speed;
        foreach (var animation in animations)
        {
            foreach (var clip in animation.Clips)
                clip.Speed = speed;
        }
    }

    public void SetIgnoreTimeScale(bool ignore) => ignoreTimeScale = ignore;

    public void AutoSimulate(float deltaTime)
    {
        foreach (var particles in particleSystems)
            particles.Simulate(deltaTime);
    }

    protected override void OnCreate() => ReSet();

    protected override void OnUpdate()
    {
        // Read in every frame, or a freeze or a switch to real time would be followed by one step as long as all the time before.
        double now = Clock.RealTime;
        float deltaTime = ignoreTimeScale ? (float)(now - ignoreLastTime) : Clock.DeltaTime;
        ignoreLastTime = now;
        if (!isplaying || _speed <= 0)
            return;

        CountDownDelays(deltaTime * _speed);
        if (ignoreTimeScale && Clock.DeltaTime == 0)
            AutoSimulate(deltaTime);
    }

    private void CountDownDelays(float seconds)
    {
        for (int i = pdelay.Length - 1; i >= 0; i--)
        {
            if (pdelay[i] > 0)
            {
                pdelay[i] -= seconds;
            }
            else if (pdelay[i] > AlreadyShown)
            {
                pdelay[i] = AlreadyShown;
                gos[i].SetActive(true);
            }
        }
    }

    private void RestartTrails(bool enabled)
    {
        foreach (var trail in trailRenders)
        {
            trail.Clear();
            trail.Enabled = enabled;
        }
    }
}
