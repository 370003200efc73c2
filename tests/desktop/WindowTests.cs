/*
 * Plays the built game on a virtual screen, with mouse and keyboard commands, and follows it
 * through pixels and the log. Before each click a test waits for a sign that the game is ready,
 * such as an amber button or a log line, since a click sent too early would be lost. The first
 * test walks through the screens from the terms to the quit button; the second resizes the window
 * and ends the game with Terminate. The using declarations stop the game before its deployment and
 * screen are removed.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace SkarnVale.Tests.Desktop;

/// <summary>The built game in a real window, with the real servers and a real mouse.</summary>
public class WindowTests
{
    // Points on the buttons, beside their labels, in a window of 1136 by 640.
    private static readonly (int X, int Y) s_confirmTerms = (865, 568);
    private static readonly (int X, int Y) s_dialogYes = (705, 454);
    private static readonly (int X, int Y) s_progressBarStart = (202, 590);
    private static readonly (int X, int Y) s_provingGround = (137, 530);
    private static readonly (int X, int Y) s_connection = (617, 568);
    private static readonly (int X, int Y) s_echoField = (1020, 347);
    private static readonly (int X, int Y) s_sendEcho = (830, 501);
    private static readonly (int X, int Y) s_quit = (1048, 568);
    private static readonly (int X, int Y) s_back = (60, 36);

    [Fact]
    public void AFirstRunGoesFromTheTermsThroughTheUpdateToDrivingTheTank()
    {
        using var screen = new VirtualScreen(1136, 640);
        // The limited speed makes the download last long enough for its progress bar to be seen.
        using var deployment = new Deployment(kilobytesPerSecond: 300);
        deployment.PublishUpdate();
        using var game = deployment.Launch(screen);

        ClickWhenShown(s_confirmTerms, "1-terms");
        ClickWhenShown(s_dialogYes, "2-download-size");
        game.AwaitThat(
            () => IsAmber(screen.PixelAt(s_progressBarStart)) || deployment.Log.Contains("Screen opened"), "the download");
        screen.SaveScreenshot("window-3-downloading");
        AwaitLog("Latency result sent");
        ClickWhenShown(s_provingGround, "4-home");

        AwaitLog("Screen opened: Ground");
        // The condition itself drives: each time it is tried, the stick is held and let go once,
        // until the logged y exceeds 3.
        game.AwaitThat(() => DriveForward() > 3, "the tank to drive off");
        screen.SaveScreenshot("window-5-proving-ground");
        screen.Click(s_back);

        // The button on the home screen shows that the way back is complete; only then can the
        // next button be clicked.
        AwaitButton(s_provingGround);
        screen.Click(s_connection);
        AwaitButton(s_sendEcho);
        // Keys go to the focused window, so the focus is set before anything is typed.
        screen.Do("search --name SkarnVale windowfocus --sync");
        screen.Click(s_echoField);
        // End puts the cursor behind the text in the field, so the exclamation mark makes the
        // "Hello!" that the echo returns.
        screen.Do("key End exclam");
        screen.Click(s_sendEcho);
        AwaitLog("Echo received: Hello!");
        screen.SaveScreenshot("window-6-connection");

        screen.Do("key Escape");
        AwaitButton(s_provingGround);
        screen.Click(s_quit);

        Assert.Equal(0, game.AwaitExit());
        Assert.Contains("quit game tag:PlayerQuit", deployment.Log);
        Assert.DoesNotMatch(@"\[(SYS_)?(ERROR|EXCEPT)\]", deployment.Log);
        deployment.Servers.AwaitLine("download_finish");
        deployment.Servers.AwaitLine(" measured 127.0.0.1");

        void AwaitLog(string text) => game.AwaitThat(() => deployment.Log.Contains(text), $"\"{text}\" in the log");

        void AwaitButton((int X, int Y) point) =>
            game.AwaitThat(() => IsAmber(screen.PixelAt(point)), $"an amber button at {point}");

        void ClickWhenShown((int X, int Y) button, string screenshot)
        {
            AwaitButton(button);
            screen.SaveScreenshot("window-" + screenshot);
            screen.Click(button);
        }

        // Holds the stick forward until the picture has moved; the sample logs where the tank is when the stick is let go.
        float DriveForward()
        {
            MatchCollection Stops() => Regex.Matches(deployment.Log, @"Tank at x=\S+ y=(\S+)");
            // Earlier drives have left lines in the log, so the count tells when this drive's own
            // line has arrived.
            int before = Stops().Count;
            // The stick is pressed at its place and pulled 70 pixels up, which drives the tank
            // forward.
            screen.Do("mousemove 140 510 mousedown 1 mousemove 140 440");
            var ground = screen.PixelAt((400, 300));
            game.AwaitThat(() => screen.PixelAt((400, 300)) != ground, "the ground to move");
            screen.Do("mouseup 1");
            game.AwaitThat(() => Stops().Count > before, "the tank's position");
            // The log writes a point as decimal sign, whatever the culture of the machine.
            return float.Parse(Stops()[^1].Groups[1].Value, CultureInfo.InvariantCulture);
        }
    }

    [Fact]
    public void WithoutGlTheWindowStillDrawsFollowsAResizeAndQuitsInOrderOnATerminationSignal()
    {
        using var screen = new VirtualScreen(1136, 768, withGl: false);
        using var deployment = new Deployment();
        using var game = deployment.Launch(screen);
        game.AwaitThat(() => deployment.Log.Contains("task 验证条款 start"), "the terms");

        // The window gets a new width and a new shape. The scale becomes 1024 / 1136, about 0.9:
        // the confirm button moves from 297 to 268 right of the middle, which is x = 780, and from
        // 72 to 65 above the bottom, which is y = 703.
        screen.Do("search --sync --name SkarnVale windowmove 0 0 windowsize 1024 768");
        (int, int) confirm = (780, 703);
        game.AwaitThat(() => IsAmber(screen.PixelAt(confirm)), "the button in its new place");
        screen.Click(confirm);
        game.AwaitThat(() => deployment.Log.Contains("Screen opened: Home"), "the sample");
        // The game is ended from outside here, not by its quit button, yet it must still quit in
        // order and write its start-up list.
        game.Terminate();

        Assert.Equal(0, game.AwaitExit());
        Assert.Contains("OnApplicationQuit", deployment.Log);
        Assert.True(File.Exists(deployment.PathOf("data/startup.jitprofile")), "The next start has no list of what to compile.");
        Assert.DoesNotContain("cannot be written", deployment.Log);
    }

    /// <summary>
    /// The ranges are wide enough for different shades of the buttons; white fails on green and
    /// blue, and dark ground fails on red.
    /// </summary>
    private static bool IsAmber(SKColor pixel) => pixel is { Red: > 200, Green: > 130 and < 225, Blue: < 130 };
}
