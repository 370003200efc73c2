/*
 * Plays the sample through its own screens and checks the scene, the log and what the game server
 * hears. Each test makes its own SampleGame, which packs and boots the sample and returns on the
 * first screen. From there Open, Click and the host's gestures run the frames that deliver them,
 * while StepUntil waits for other threads with the clock standing still. Paths start from the
 * current screen, so a change of screen changes what they find.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkarnVale.Phone;
using Tarquell;
using Tarquell.Physics.Replay;
using Tarquell.UI;

namespace SkarnVale.Tests.Sample;

public sealed class SampleTests
{
    /// <summary>
    /// Each name serves as menu entry, as the opened screen's name and, in capitals, as the end of
    /// a SCREEN_ key in strings.csv.
    /// </summary>
    private static readonly string[] s_screens = ["Ground", "Connection", "Channel", "Widgets"];

    [FreshFact]
    public void TheConnectionEchoesAndComesBackAfterItsServerHasGone()
    {
        using var game = new SampleGame();
        Assert.False(SplashUI.IsOpen);
        Assert.Equal(("Online", false), (game.TextAt("connection/text"), game.At<EButton>("reconnect").Visible));

        game.Open("Connection");
        Assert.Matches(@"\d$", game.TextAt("cards/latency/value"));
        game.Click("cards/echo/message");
        game.Host.Type(" 世界");
        game.Click("cards/echo/send");
        game.Host.StepUntil(() => game.TextAt("cards/echo/reply") == "Hello 世界");

        var restart = game.StopServer();
        game.Host.StepUntil(() => game.TextAt("cards/server/state/text") == "Offline");
        Assert.False(game.At<EButton>("cards/echo/send").Interactable);

        // The reconnect button is on the first screen, and the server must be listening on its old
        // port before the click.
        game.GoBack();
        restart();
        game.Click("reconnect");
        // The heard lines are never cleared and start-up left a measurement among them, so one
        // alone would not show a new connection.
        game.AwaitHeard("measured", times: 2);
        Assert.Equal("Online", game.TextAt("connection/text"));

        game.GoBack();
        game.Host.Click(FixedDialogUI.Instance.Object.At<EButton>("BgSize/Buttons/yes"));
        Assert.True(App.QuitRequested);
    }

    [FreshFact]
    public void TheChannelIsTakenStepByStepAndAFailedStepCanBeTriedAgain()
    {
        // Outcomes are used up one per call. The pay before init shows "Not started" and takes
        // none, so the later two still give "Failed", then "Done".
        Outcome[] secondTime = [Outcome.Failure, Outcome.Success];
        var outcomes = new Dictionary<Operation, Outcome[]> { [Operation.Login] = secondTime, [Operation.Pay] = secondTime };
        using var game = new SampleGame(new PhoneSettings { Outcomes = outcomes });
        game.Open("Channel");

        (string Step, string Shown)[] story =
        [
            ("pay", "Not started"), ("init", "Done"), ("login", "Failed"), ("login", "Done"), ("pay", "Failed"), ("pay", "Done"),
        ];
        foreach (var (step, shown) in story)
        {
            game.Click($"cards/{step}/button");
            // Click has run three frames by now, in which the old text must have given way; on the
            // second login a leftover "Failed" would end the wait at once.
            game.Host.StepUntil(() => game.TextAt($"cards/{step}/{step}/text") != "Waiting…");
            Assert.Equal(shown, game.TextAt($"cards/{step}/{step}/text"));
        }

        game.Click("cards/exit/button");
        game.Host.StepUntil(() => App.QuitRequested);
        Assert.Contains("quit game tag:ChannelExit", game.Host.LogText);
    }

    [FreshFact]
    public void TheTankGlidesStopsAtAnObstacleAndItsLogReplaysToTheSamePlace()
    {
        using var game = new SampleGame();
        game.Open("Ground");
        var stick = game.At<TQJoystick>("stick").ScreenCenter();
        // The field moves opposite to the tank, 14 units for one of the tank's, so a field at y =
        // -350 puts the tank at 25.
        Vector2 Place() => -game.At<LayoutRect>("field").AnchoredPosition / 14;

        game.Host.Drag(stick, new Vector2(0, 60), release: false);
        game.Host.StepFor(0.5);
        // The replay below has about 15 poses a second against 60 frames, so a tank shown only at
        // its poses would stand still in three frames of four.
        for (int frame = 0; frame < 8; frame++)
        {
            float before = Place().Y;
            game.Host.Step();
            Assert.InRange(Place().Y - before, 0.1f, 0.25f);
        }

        // The log begins on the move, and goes through the crash into the barrier whose near side is at y = 25.
        game.Host.Tap(game.At<EToggle>("log/record").ScreenCenter());
        // The stick is still held here: the toggle was tapped with a finger, where a click would
        // have let go of the mouse button.
        game.Host.StepFor(4);
        game.Host.Release();
        Assert.Contains("Tank at x=0.00 y=21.4", game.Host.LogText);

        game.Host.Drag(stick, new Vector2(40, -60), release: false);
        game.Host.StepFor(1);
        game.Host.Release();
        game.Host.StepFor(10);
        var rest = Place();
        game.GoBack();

        List<string> poses = [];
        ReplayHarness.Replay(App.DataPath + "/physics.log", poses.Add);
        float[] last = [.. poses[^1].Split("f ")[..2].Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
        // The waits of 4, 1 and 10 seconds at 15 poses a second make 225; the frames of the
        // gestures add a few.
        Assert.InRange(poses.Count, 15 * 15, 15 * 15 + 5);
        // An x below -1 shows that the tank left its straight line, so the replay had to follow a
        // turn too.
        Assert.True(rest.X < -1 && Vector2.Distance(new Vector2(last), rest) < 0.01f, $"{poses[^1]} against {rest}");
    }

    [FreshFact]
    public void EachWidgetAnswersThePointer()
    {
        using var game = new SampleGame(platform: DevicePlatform.Desktop);
        game.Open("Widgets");
        string page = "";
        T At<T>(string path) where T : class => game.At<T>(page + path);
        void Drag(string path, float x, float y) => game.Host.Drag(At<Transform>(path).ScreenCenter(), new Vector2(x, y));
        void Turn(string name)
        {
            game.Click("layout/tabs/" + name);
            page = $"layout/page/{name}/";
        }

        Turn("Controls");
        // The first two clicks count, "enabled" switches the button off, and the third click must
        // leave the count at 2.
        foreach (string control in (string[])["button", "button", "enabled", "button", "frameRate"])
            game.Click($"{page}buttons/{control}");
        Assert.StartsWith("2<sprite", At<EText>("buttons/clicks").Text);
        Assert.True(SkarnValeMain.UIRoot.Find("FpsCounter")!.Object.IsActive);
        Drag("slider/slider", 200, 0);
        Assert.Equal("100%", At<EText>("slider/percent").Text);
        game.Click(page + "text/input");
        game.Host.Type("Skarn");
        Assert.Equal("Skarn", At<EText>("text/view/typed").Text);
        Drag("list/view", 0, 60);
        Assert.True(At<LayoutRect>("list/view/items").AnchoredPosition.Y > 30);

        Turn("Views");
        Drag("banner/news/view", -200, 0);
        Assert.Equal((1, 4), (At<BannerView>("banner/news/view").currIndex, At<BannerView>("banner/news/view").itemCount));
        Drag("ranks/view/strip", 160, 0);
        Assert.Equal(0, At<SnapDragView>("ranks/view/strip").toIndex);
        var map = At<EPolygonRegionGroup>("regions/map");
        game.Host.Click(map.ScreenCenter(100, 30));
        Assert.Equal("east", map.regions.MaxBy(region => region.fillColor.R)!.id);

        Turn("Effects");
        game.Host.StepFor(2);
        game.Click(page + "particles/fire");
        Assert.NotEqual(0, At<ParticleEmitter>("particles/view/blast/flash").Particles.Length);
        // Still held, so that the crosshair is away from its centre when it is read.
        game.Host.Drag(At<Transform>("aiming/stick").ScreenCenter(), new Vector2(40, 0), release: false);
        Assert.True(At<LayoutRect>("aiming/target/crosshair").AnchoredPosition is { X: > 20, Y: 0 });
    }

    [FreshFact]
    public void EveryScreenIsTranslatedInEveryLanguageAtAnySize()
    {
        using var game = new SampleGame();
        Vector2Int[] sizes = [new(1136, 640), new(1024, 768), new(2400, 1080)];
        var strings = File.ReadLines(Repository.PathOf("sample/content/strings.csv")).Select(line => line.Split(',')).ToList();
        Assert.DoesNotContain("", strings.SelectMany(row => row));

        foreach (var (column, language) in strings[0].Index().Skip(1))
        {
            // Column 0 holds the keys, so the first language gets 1024 by 768, the second 2400 by
            // 1080 and the third 1136 by 640.
            Screen.Resize(sizes[column % sizes.Length]);
            game.Host.Step(3);
            game.Open("Widgets");
            game.Click("layout/languages/choices/" + language.Replace('_', '-'));

            foreach (string name in s_screens)
            {
                game.Open(name);
                string title = strings.Single(row => row[0] == "SCREEN_" + name.ToUpperInvariant())[column];
                Assert.Equal(title, game.Shell.At<EText>("titleBar/title").Text);
                // Three or more capitals or underscores and nothing else are taken for a key left
                // untranslated; "OK" is too short to count.
                Assert.All(TextsUnder(game.Screen.Transform), text => Assert.DoesNotMatch("^(?!OPPO)[A-Z_]{3,}$", text));
            }

            game.GoBack();
            string repair = ClientFixUI.Instance.Object.At<EText>("fixBtn/text").Text;
            Assert.Equal(FixedStringAsset.Instance.GetString("FIX_CLIENT_FIX_TITLE"), repair);
        }

        Assert.DoesNotContain("[ERROR]", game.Host.LogText);
    }

    [FreshFact]
    public void AClosedScreenLetsGoOfItsAssetsAndNothingHoldsOnToIt()
    {
        using var game = new SampleGame();
        game.Open("Ground");
        var ground = game.At<RawImage>("field").Texture!;
        CallHFApi.CloseUI("Ground");
        game.Host.Step(2);
        // The test still refers to the texture, so garbage collection cannot explain this; closing
        // the screen has to release it.
        Assert.True(ground.IsDestroyed);

        List<WeakReference> visited = [.. s_screens.Select(name => Visit(game, name))];
        game.GoBack();
        visited.Add(Visit(game, null));
        game.Open("Channel");
        game.Click("cards/init/button");
        // Each round collects and, if a visited screen survives, runs another frame in which
        // references can be dropped, until the host's patience ends.
        game.Host.StepUntil(() =>
        {
            GC.Collect();
            return !visited.Exists(screen => screen.IsAlive);
        });
    }

    // Apart, so that no variable of the test keeps the screen alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Visit(SampleGame game, string? name)
    {
        if (name != null)
            game.Open(name);
        game.Host.Draw().Dispose();
        return new WeakReference(game.Screen);
    }

    /// <summary>
    /// Goes depth first; an object without text gives an empty string, which passes the check for
    /// keys.
    /// </summary>
    private static List<string> TextsUnder(Transform parent) =>
        [parent.GetComponent<EText>()?.Text ?? "", .. parent.Children.ToArray().SelectMany(TextsUnder)];
}
