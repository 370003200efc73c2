using Tarquell.Util;

namespace Tarquell.UI;

/// <summary>Asks the game logic, which owns the sounds, to play a widget's click. Main thread only.</summary>
internal static class ClickSound
{
    private const string Standard = "CLICKED";
    private const string Silent = "0";

    public static void Play(string? soundType)
    {
        if (soundType != Silent)
            EventCenter.Emit("PlayButtonClickSound", string.IsNullOrEmpty(soundType) ? Standard : soundType);
    }
}
