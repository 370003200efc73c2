using SkarnVale.Engine.Native;

namespace SkarnVale.Phone;

/// <summary>A message to the game's receiver object: the method to call, and its text.</summary>
internal sealed record Reply(string Method, string Text)
{
    public const string Separator = "~!~";

    /// <summary>The answer to one of the main activity's "More" sub-commands.</summary>
    public static Reply More(string name, string text) => new("OnMore", $"{name}|-|{text}");

    /// <summary>It arrives at the beginning of the next frame. Any thread.</summary>
    public void Send() => NativeBridge.SendMessage("TQ_sdks", Method, Text);
}
