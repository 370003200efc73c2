using System.Runtime.InteropServices;

namespace SkarnVale.Engine.UI;

/// <summary>The running canvases, and the order in which they lie on the screen.</summary>
internal static class CanvasStack
{
    private static readonly List<Canvas> s_running = [];
    private static readonly List<Canvas> s_layers = [];

    public static void Add(Canvas canvas) => s_running.Add(canvas);

    public static void Remove(Canvas canvas) => s_running.Remove(canvas);

    public static void FitToScreen()
    {
        for (int i = 0; i < s_running.Count; i++)
            s_running[i].FitToScreen();
    }

    /// <summary>From back to front; of equal orders, the one enabled last is in front. Good until the next call.</summary>
    public static ReadOnlySpan<Canvas> Layers()
    {
        s_layers.Clear();
        foreach (var canvas in s_running)
        {
            if (!canvas.IsLayer || !canvas.IsShown)
                continue;

            int place = s_layers.Count;
            while (place > 0 && s_layers[place - 1].Order > canvas.Order)
                place--;
            s_layers.Insert(place, canvas);
        }

        return CollectionsMarshal.AsSpan(s_layers);
    }
}
