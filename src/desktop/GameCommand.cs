/*
 * Turns the arguments into GameOptions, passes them to the given delegate and maps the outcome to
 * an exit code. Parsing comes first, and its first error ends the run before the delegate is
 * called. Failures that the delegate reports by the expected exception types become a one-line
 * message on standard error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using SkarnVale.Engine;

namespace SkarnVale.Desktop;

/// <summary>The command line of `skarnvale`.</summary>
internal static class GameCommand
{
    private const int LargestSide = 16384;

    /// <returns>The exit code: 1 when the game cannot start, 2 for a bad argument.</returns>
    public static int Run(string[] args, Action<GameOptions> play)
    {
        var app = new Option<string>("--app") { Description = "The application package", HelpName = "DIR", Required = true };
        var data = new Option<string>("--data") { Description = "The persistent data folder", HelpName = "DIR", Required = true };
        var headless = new Option<bool>("--headless") { Description = "Run without a window" };
        // Nullable so that an absent option reads as null, which the action below replaces with
        // 1136x640.
        var size = new Option<Vector2Int?>("--size")
        {
            Description = "The window's size [default: 1136x640]",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var device = new Option<string>("--device") { Description = "What it runs on", DefaultValueFactory = _ => "android" };
        // Any other value is a parse error, so the action can take whatever is not "desktop" as
        // Android.
        device.AcceptOnlyFromAmong("android", "desktop");
        var phone = new Option<string>("--phone") { Description = "How the simulated phone answers", HelpName = "FILE" };

        var command = new RootCommand("Runs SkarnVale.") { app, data, headless, size, device, phone };
        command.SetAction(given => Play(play, new GameOptions(
            given.GetRequiredValue(app),
            given.GetRequiredValue(data),
            given.GetValue(headless),
            given.GetValue(size) ?? new Vector2Int(1136, 640),
            given.GetValue(device) == "desktop" ? DevicePlatform.Desktop : DevicePlatform.Android,
            given.GetValue(phone))));

        var parsed = command.Parse(args);
        return parsed.Errors is [var error, ..] ? Fail(error.Message, 2) : parsed.Invoke();
    }

    private static int Play(Action<GameOptions> play, GameOptions options)
    {
        // Covers the whole run, not just the start: an IOException thrown during a frame also ends
        // here with code 1. Exception types not listed pass through.
        try
        {
            play(options);
            return 0;
        }
        catch (Exception e)
            when (e is IOException or InvalidDataException or UnauthorizedAccessException or TemplateException or ArgumentException)
        {
            return Fail(e.Message, 1);
        }
    }

    private static int Fail(string message, int exitCode)
    {
        // Keeps the message on one line: a line break becomes a space and tabs are dropped.
        Console.Error.WriteLine($"skarnvale: {message.ReplaceLineEndings(" ").Replace("\t", "")}");
        return exitCode;
    }

    private static Vector2Int? ParseSize(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        // Needs exactly two parts, so "1136x640" gives 1136 and 640, while "1136" and "1136x640x2"
        // are refused.
        if (text.Split('x') is [var width, var height] && Side(width) is int w && Side(height) is int h)
            return new Vector2Int(w, h);

        // The recorded error makes Run stop with code 2, so the null returned here is not mistaken
        // for an absent option.
        argument.AddError($"--size takes a width and a height such as 1136x640, not \"{text}\".");
        return null;

        // NumberStyles.None admits digits alone, with no sign or spaces; a number too large for an
        // int fails to parse, and 0 or 16385 falls outside the range.
        static int? Side(string digits) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int side)
            && side is > 0 and <= LargestSide ? side : null;
    }
}
