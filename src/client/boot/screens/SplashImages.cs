using SkarnVale.Engine;

namespace Tarquell;

/// <summary>The settings of the platform splash's template.</summary>
public sealed class SplashImages : Behaviour
{
    /// <summary>The picture covers the screen; otherwise it is a logo at its own size.</summary>
    public bool isFullScreen;

    public Sprite? splashIcon;

    /// <summary>Not read: the time comes from the package configuration.</summary>
    public float splashTime;
}
