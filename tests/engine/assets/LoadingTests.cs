/*
 * Exercises the loading of assets, from the first call on a package or on the built-in resources
 * to the destruction of what was loaded. Most tests write a small release with the rig, open a
 * package on it and then drive the engine frame by frame, because asynchronous loads finish, and
 * released assets are destroyed, while the host steps. Handles own what they load, so the tests
 * compare a handle's asset with the asset's own destroyed state. The last two tests do without a
 * package and use the host alone. Chain and AssetHolder are the data file and component that the
 * JSON in the releases fills in.
 */
using System.Text;
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using static SkarnVale.Tests.Engine.Assets.PackageRig;

namespace SkarnVale.Tests.Engine.Assets;

public class LoadingTests
{
    [FreshFact]
    public void Loads_share_an_asset_until_its_last_handle_is_released()
    {
        using var rig = new PackageRig();
        var sliced = new SpriteSheet { Border = new(1, 2, 3, 4) };
        var package = OpenOffline(rig, Release().Add("icon", sliced.ToFile(TestPictures.Png(8, 8))));

        // Nothing steps between this call and the next, so the synchronous load has to finish the
        // pending one as well. Both handles then lead to the same texture.
        var overtaken = package.LoadAsync<Sprite>("icon");
        var atOnce = package.Load<Texture>("icon");
        var texture = atOnce.Asset!;
        Assert.Equal((texture, new Insets(1, 2, 3, 4)), (overtaken.Asset!.Texture, overtaken.Asset.Border));

        atOnce.Release();
        // The second release of the same handle must count for nothing. If it took away another
        // share, the step below would destroy the texture that the other handle still holds.
        atOnce.Release();
        rig.Host.Step();
        Assert.Equal((null, false), (atOnce.Asset, texture.IsDestroyed));

        overtaken.Release();
        rig.Host.Step();
        Assert.True(texture.IsDestroyed);

        // The name stays loadable after its asset was destroyed, and gives a live texture again.
        // UnloadAll then empties this handle although it was not released.
        var again = package.Load<Texture>("icon");
        texture = again.Asset!;
        Assert.False(texture.IsDestroyed);
        rig.Succeed(package.UnloadAll());
        Assert.Equal((null, true), (again.Asset, texture.IsDestroyed));
    }

    [FreshFact]
    public void A_load_that_cannot_succeed_ends_without_an_asset_and_says_why()
    {
        using var rig = new PackageRig();
        // The frame starts at x = 2 and is 3 wide, so it ends at 5, beyond the 4 pixels of the
        // picture it is put on.
        var outside = new SpriteSheet { Sprites = [new SpriteFrame("wide", 2, 0, 3, 1)] };
        // Release splits at the first "=": "text" holds its own name, "empty=" gives a file of no
        // bytes, and the JSON after "loop=" and "typo=" is kept whole.
        var package = OpenOffline(rig, Release("text", "empty=", """loop={ "next": "loop" }""", """typo={ "nxt": null }""")
            .Add("picture", TestPictures.Png(2, 2)).Add("sheet", outside.ToFile(TestPictures.Png(4, 4))));
        (AssetHandle Handle, string Error)[] cases =
        [
            (package.LoadAsync<TextAsset>("absent"), "no such asset"),
            (package.LoadAsync<Sprite>("text"), "not a picture"),
            (package.LoadAsync<Sprite>("empty"), "not a picture"),
            (package.LoadAsync<SpriteAtlas>("picture"), "not a SpriteAtlas"),
            (package.LoadSubAssetsAsync("sheet"), "\"wide\" lies outside"),
            (package.LoadAsync<Chain>("typo"), "unknown setting \"nxt\""),
            (package.LoadAsync<Chain>("loop"), "names itself"),
            (new AssetPackage("unopened").LoadAsync<TextAsset>("text"), "not been initialised"),
        ];

        foreach (var (handle, error) in cases)
        {
            // Failures arrive through the handle and not as exceptions from the call, even for the
            // package that was never initialised.
            rig.Host.StepUntil(() => handle.IsDone);
            Assert.Equal(OperationStatus.Failed, handle.Status);
            Assert.Contains(error, handle.Error);
        }
    }

    [FreshFact]
    public void Files_name_assets_of_their_package_or_built_in_ones_and_keep_them_alive()
    {
        using var rig = new PackageRig();
        rig.Host.AddResource("test/shipped.txt", "built in"u8.ToArray());
        var package = OpenOffline(rig, Release(
            "note",
            """chain={ "texts": ["note", "test/shipped"] }""",
            "a=" + Holding(""" "icon": "sheet#second", "other": "b" """),
            "b=" + Holding(""" "other": "a" """)).Add("sheet", TestPictures.Sheet(isAtlas: false, "first", "second")));

        // The package has no "test/shipped", so that name falls through to the built-in resource,
        // while "note" comes from the package itself.
        var texts = package.Load<Chain>("chain").Asset!.Texts;
        var handle = package.Load<Template>("a");
        // The templates "a" and "b" name each other, which is allowed here, unlike the Chain that
        // names itself in the test of failing loads. Instantiating the other one shows that it was
        // loaded along with "a".
        var holder = handle.Asset!.Instantiate().GetComponent<AssetHolder>()!;
        holder.Other!.Instantiate();
        package.LoadSubAssets("sheet").Release();
        // Gives the sheet's released handle its chance to destroy the sprites. They have to
        // outlive it, because "a" still uses one of them.
        rig.Host.Step();

        Assert.Equal([("note", "note"), ("test/shipped", "built in")], texts.Select(text => (text.Name, text.Text)));
        Assert.Equal((new Rect(4, 6, 4, 2), false), (holder.Icon!.Rect, holder.Icon.IsDestroyed));

        // One release takes down the whole group, so the circle between "a" and "b" must not keep
        // the two alive. The texts survive because the handle of "chain" was not released.
        handle.Release();
        rig.Host.Step();
        Assert.True(holder.Icon.Texture.IsDestroyed && holder.Other.IsDestroyed);
        Assert.DoesNotContain(texts, text => text.IsDestroyed);
    }

    [FreshFact]
    public void A_scene_waits_while_suspended_and_keeps_its_assets_until_it_is_replaced()
    {
        using var rig = new PackageRig();
        var package = OpenOffline(rig, Release(
            $$"""garage={ "name": "garage", "children": [{{Holding(""" "icon": "icon" """)}}] }""",
            """battle={ "name": "battle", "children": [{ "name": "map" }] }""",
            """broken={ "name": "broken", "colour": 1 }""").Add("icon", TestPictures.Png(2, 2)));

        rig.Succeed(package.LoadSceneAsync("garage", SceneLoadMode.Single));
        var icon = Scenes.Find("holder")!.GetComponent<AssetHolder>()!.Icon!;
        // The unknown setting "colour" makes this scene fail. The scene already there must stay,
        // and the icon checked further down proves that its assets did too.
        Assert.Contains("colour", rig.Finish(package.LoadSceneAsync("broken", SceneLoadMode.Single)).Error);

        package.Load<Template>("battle");
        // The template is already loaded at this point, so it is the suspension, and not a slow
        // file, that holds the scene back during the next five frames.
        var battle = package.LoadSceneAsync("battle", SceneLoadMode.Single, suspended: true);
        rig.Host.Step(5);
        Assert.False(battle.IsDone || icon.IsDestroyed);

        battle.Resume();
        rig.Succeed(battle);
        // The replaced scene's assets are checked one frame after the operation ends, to leave
        // time for their destruction.
        rig.Host.Step();
        Assert.Equal((true, false, true), (Scenes.Find("map") != null, Scenes.Find("holder") != null, icon.IsDestroyed));
    }

    [FreshFact]
    public void A_simulated_build_lays_loose_files_over_the_built_in_ones_and_takes_its_frames()
    {
        using var rig = new PackageRig();
        rig.BuildIn(Release("maps/desert=packed", "tank"));
        AtomicFile.Write(App.PackagePath + "/loose/asset/maps/desert", "edited"u8);
        // With 3 as both the lower and the upper bound, a load takes exactly three frames: still
        // pending after two steps, done after the third.
        var package = rig.Open(PackageSource.Simulated(SimulatedBuild.Run("asset"), 3, 3));

        var map = package.LoadAsync<TextAsset>("maps/desert");
        rig.Host.Step(2);
        Assert.False(map.IsDone);
        rig.Host.Step();

        // "tank" has no loose file, so its text comes from the built-in release. The synchronous
        // load gives it without waiting for the simulated frames.
        Assert.Equal(("edited", "tank"), (map.Asset!.Text, package.Load<TextAsset>("tank").Asset!.Text));
    }

    [FreshFact]
    public void An_asynchronous_load_ends_in_a_later_pass_of_the_main_loop_however_soon_its_file_is_read()
    {
        using var rig = new PackageRig();
        string[] names = [.. Enumerable.Range(0, 24).Select(i => $"text{i}")];
        rig.BuildIn(Release(names));

        // About half of these loads draw no frames, and so have their file before the call returns.
        var package = rig.Open(PackageSource.Simulated(SimulatedBuild.Run("asset"), 0, 1));
        var loads = names.Select(name => package.LoadAsync<TextAsset>(name)).ToArray();
        // Checked before any step: even a load whose file is already read may not be done when the
        // call returns, so callers can count on a later pass.
        Assert.DoesNotContain(loads, load => load.IsDone);

        rig.Host.StepUntil(() => loads.All(load => load.IsDone));
        Assert.All(loads, load => Assert.Equal(OperationStatus.Succeeded, load.Status));
        Assert.True(package.LoadAsync<TextAsset>(names[0]).IsDone, "A loaded asset waits for nothing.");
    }

    [FreshFact]
    public void Built_in_resources_are_found_by_path_and_only_inside_their_folder()
    {
        var host = TestHost.Start();
        host.AddResource("test/frame.png", TestPictures.Png(8, 6));
        host.AddResource("test/frame.sprite.json", """{ "border": 2 }"""u8.ToArray());
        // The byte order mark in front must not upset the JSON reader. The icon is named by its
        // path without an extension, and the border of 2 from the neighbouring file applies to all
        // four sides.
        host.AddResource("test/screen.json", Encoding.UTF8.GetBytes("\uFEFF" + Holding(""" "icon": "test/frame" """)));

        var icon = BuiltInResources.Load<Template>("test/screen")!.Instantiate().GetComponent<AssetHolder>()!.Icon!;
        Assert.Equal((new Rect(0, 0, 8, 6), new Insets(2, 2, 2, 2)), (icon.Rect, icon.Border));
        Assert.Same(icon.Texture, BuiltInResources.Load<Texture>("test/frame"));

        // The texture is shared between loads, so a destroyed one must not be handed out again.
        // The next load has to make a new one.
        icon.Texture.DestroyNow();
        Assert.False(BuiltInResources.Load<Sprite>("test/frame")!.Texture.IsDestroyed);
        // An empty path, a folder, a shortened name, a step up out of the folder and a full path
        // must all give null instead of a file.
        foreach (string path in new[] { "", "test", "test/fram", "../build-settings", App.PackagePath + "/build-settings.json" })
            Assert.Null(BuiltInResources.Load<TextAsset>(path));
    }

    [FreshFact]
    public void Waiting_loads_go_by_priority_and_then_by_arrival()
    {
        var host = TestHost.Start();
        var gate = new SemaphoreSlim(0);
        var allBusy = new CountdownEvent(LoadQueue.MostWorkers);
        // Occupies all the workers. The single "|" evaluates both sides, so a job first reports
        // that it runs and then blocks on the gate.
        for (int i = 0; i < LoadQueue.MostWorkers; i++)
            _ = LoadQueue.Run(0, () => allBusy.Signal() | gate.Wait(-1));
        // Without this wait a worker could still be idle and take a load at once, before the
        // others had been queued for comparison.
        host.StepUntil(() => allBusy.IsSet);

        string order = "";
        (char Name, uint Priority)[] loads = [('c', 0), ('b', 1), ('d', 0), ('a', uint.MaxValue)];
        var all = Task.WhenAll(loads.Select(load => LoadQueue.Run(load.Priority, () => order += load.Name)));
        // Frees a single worker, so the loads run one after another. That makes the order
        // meaningful, and appending to the string without a lock sound.
        gate.Release();
        host.Await(all);
        // Lets the other blocked workers go, so that they do not stay stuck after the test.
        gate.Release(LoadQueue.MostWorkers);

        Assert.Equal("abcd", order);
    }

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and double braces the place where the
    /// settings go.
    /// </summary>
    private static string Holding(string settings) =>
        $$"""{ "name": "holder", "components": [{ "type": "AssetHolder", {{settings}} }] }""";

    private static AssetPackage OpenOffline(PackageRig rig, PackageWriter release)
    {
        // The release has to be in the built-in folder before the package opens, since offline
        // mode finds its manifest there.
        rig.BuildIn(release);
        return rig.Open(PackageSource.Offline());
    }

    private sealed class Chain : DataAsset
    {
        public Chain? Next { get; set; }

        public TextAsset[] Texts { get; set; } = [];
    }

    private sealed class AssetHolder : Component
    {
        public Sprite? Icon { get; set; }

        public Template? Other { get; set; }
    }
}
