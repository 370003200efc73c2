namespace SkarnVale.Engine;

/// <summary>The engine's wish for typed text, which the host reads after each frame. Main thread only.</summary>
public static class TextEntry
{
    /// <summary>Whether the host should take text, showing a keyboard or an input method where it has one.</summary>
    public static bool IsWanted { get; private set; }

    /// <summary>Where the text appears, in pixels from the screen's lower-left corner; suggestions go beside it.</summary>
    public static Rect Area { get; private set; }

    /// <summary>Asks for text, or moves the area of a request that stands.</summary>
    public static void Begin(Rect area) => (IsWanted, Area) = (true, area);

    /// <summary>Drops any unfinished composition too, since an input method that is switched off reports nothing more.</summary>
    public static void End() => (IsWanted, InputState.Composition) = (false, "");
}
