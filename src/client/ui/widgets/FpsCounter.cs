/*
 * Counts its own updates against the real-time clock and, once an interval has passed, publishes
 * the count and starts again from zero.
 */
using System.Globalization;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

/// <summary>
/// Shows how many frames ran in each interval, on the label at "bg/fps". Hidden until switched on. Main thread only.
/// </summary>
public class FpsCounter : Behaviour
{
    private static FpsCounter? _instance;
    private static bool _isEnable;

    public RichText? fpsInfo_txt;
    /// <summary>
    /// In seconds. The count is not divided by it: at 60 frames a second, 2 shows about 120.
    /// </summary>
    public float updateInterval = 1;

    private uint uframes;
    private float utimer;
    private float ultimer;
    private uint ufps;

    public static void SetEnable(bool isEnable)
    {
        // Kept even without a live instance, so that OnCreate can apply a choice made earlier.
        _isEnable = isEnable;
        if (_instance.IsAlive())
            _instance.Object.SetActive(isEnable);
    }

    protected override void OnCreate()
    {
        _instance = this;
        fpsInfo_txt = Transform.FindComponent<RichText>("bg/fps");
        Object.SetActive(_isEnable);
    }

    protected override void OnUpdate()
    {
        utimer = (float)Clock.RealTime;
        if (ultimer <= utimer - updateInterval)
        {
            (ufps, ultimer, uframes) = (uframes, utimer, 0);
            fpsInfo_txt?.Text = string.Create(CultureInfo.InvariantCulture, $"ufps:{ufps}\n");
        }

        // Counted after the check, so the frame that closes one interval is the first of the next.
        uframes++;
    }
}
