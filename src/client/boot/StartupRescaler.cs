using SkarnVale.Engine;

namespace Tarquell;

/// <summary>Keeps the UI fitted to a window that is resized during start-up. After that, the game logic does.</summary>
internal sealed class StartupRescaler : Behaviour
{
    protected override void OnUpdate()
    {
        if (CallHFApi.isInited)
            Enabled = false;
        else if (Configuration.ResolutionChangeCheck())
            Configuration.RefreshCanvasScaler();
    }
}
