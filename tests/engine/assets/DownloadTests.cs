/*
 * Runs asset packages against a main and a fallback server and checks what is downloaded, cached
 * and loaded. PackageRig builds releases into the application or publishes them; Open starts a
 * package, Check returns a downloader, and Update or Succeed carries it through. In a release
 * "name=content" gives an asset its text, and a bare word is both name and text. Files are told
 * apart by content, so sizes and counts in the tests follow from those texts. Opening a package
 * again on the same rig stands for the next run.
 */
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using static SkarnVale.Tests.Engine.Assets.PackageRig;

namespace SkarnVale.Tests.Engine.Assets;

public class DownloadTests
{
    [FreshFact]
    public void An_update_fetches_only_what_is_neither_built_in_nor_cached()
    {
        using var rig = new PackageRig();
        rig.BuildIn(Release("shipped", "map=old map"));
        rig.Publish(Release("shipped", "map=new map", "tank", "twin=tank"));
        var package = rig.Open();
        // Loaded before the update, this handle must keep the old text afterwards, while a new
        // load gives the new one.
        var before = package.Load<TextAsset>("map");

        var downloader = rig.Check(package);
        List<string> begun = [];
        DownloadProgress progress = default;
        // Handlers touch the game's objects, so a call from another thread is recorded as a wrong
        // name and fails the comparison below.
        downloader.OnFileBegin = file => begun.Add(MainThread.IsCurrent ? file.FileName : "on another thread");
        downloader.OnProgress = now => progress = now;
        // "new map" has 7 bytes and "tank" has 4. The asset "twin" has the same content as "tank"
        // and so adds no file, and "shipped" is built in.
        Assert.Equal((2, 11), (downloader.TotalCount, downloader.TotalBytes));
        rig.Succeed(downloader);

        Assert.Equal(FilesOf("new map", "tank"), begun.Order());
        Assert.Equal(new DownloadProgress(2, 11), progress);
        Assert.Equal(("old map", "new map"), (before.Asset!.Text, package.Load<TextAsset>("map").Asset!.Text));
        Assert.Matches(@"^/asset\.version\?\d+$", rig.Main.Requests[0].Target);

        rig.Publish(Release("shipped", "map=third map", "tank"));
        var nextRun = rig.Open();
        // Before any check, the next run already starts from the manifest that the last update
        // left behind.
        Assert.Equal(package.Manifest!.Version, nextRun.Manifest!.Version);
        Assert.Equal(1, rig.Update(nextRun).TotalCount);
        // The third release no longer needs "new map", so clearing removes that file and keeps
        // "tank", which was not fetched again.
        rig.Succeed(nextRun.ClearCache(CacheClearing.Unused));
        Assert.Equal(FilesOf("third map", "tank"), rig.CachedFiles);
        Assert.Empty(rig.Fallback.Requests);
    }

    [FreshFact]
    public void A_bad_answer_is_a_failed_attempt_and_never_a_cached_file()
    {
        using var rig = new PackageRig();
        rig.Publish(Release("armour"));
        var package = rig.Open();
        (WebReply Reply, string Error)[] cases =
        [
            (WebReply.Ok("arm"), "ended after 3"),
            (WebReply.Ok("armour") with { SendOnly = 3 }, "prematurely"),
            ((WebReply.Ok("armoured car") with { DeclaresLength = false }).StallingAt(8), "longer"),
            (WebReply.Ok("ARMOUR"), "hash"),
            (WebReply.Status(500, "armour"), "500"),
        ];

        foreach (var (reply, error) in cases)
        {
            var downloader = rig.Check(package);
            List<DownloadError> errors = [];
            downloader.OnError = errors.Add;
            // Only the bundle files get the bad reply; for other paths null leaves the usual
            // answer, so the check still works.
            rig.AnswerOnBoth(request => request.Path.EndsWith(".bin") ? reply : null);

            Assert.Equal(OperationStatus.Failed, rig.Finish(downloader).Status);
            // Three attempts fail, but the handler hears of the file once, with the same text as
            // the downloader's Error.
            Assert.Equal(new DownloadError("asset", FileOf("armour"), downloader.Error), Assert.Single(errors));
            Assert.Contains(error, downloader.Error);
            // The bytes of failed attempts are taken back out of the progress.
            Assert.Equal((0, 0), (downloader.CompletedCount, downloader.CompletedBytes));
            Assert.Empty(rig.CachedFiles);
        }

        // Each download asks the main server twice and the fallback once before it gives up.
        Assert.Equal(cases.Length * 2, rig.Main.Requests.Count(request => request.Path.EndsWith(".bin")));
        Assert.Equal(cases.Length, rig.Fallback.Requests.Length);

        // With the main server gone and the fallback answering normally, the same package must
        // recover without being opened again.
        rig.Main.Dispose();
        rig.Fallback.Answer = null;
        Assert.Equal(1, rig.Update(package).CompletedCount);
    }

    [FreshFact]
    public void Silence_times_an_attempt_out_but_slowness_does_not()
    {
        using var rig = new PackageRig();
        rig.Publish(Release("armour"));
        var downloader = rig.Check(rig.Open());
        var (start, rest) = (new TaskCompletionSource(), new TaskCompletionSource());
        rig.Main.Answer = _ => WebReply.Ok("armour").StallingAt(2);
        // The fallback first waits, then sends 4 of the 6 bytes and waits again, so that the test
        // decides when data arrives.
        rig.Fallback.Answer = _ => WebReply.Ok("armour") with { After = start.Task, SendOnly = 4, RestAfter = rest.Task };
        // The leading 0 lets the conditions below read the last entry before any progress is
        // reported.
        List<long> bytes = [0];
        downloader.OnProgress = progress => bytes.Add(progress.Bytes);

        downloader.Begin();
        rig.Host.StepUntil(() => bytes[^1] == 2);
        // A step of 61 exceeds the time allowed without data, so the main server is given up and
        // the fallback is asked.
        rig.Host.Step(1, 61);
        rig.Host.StepUntil(() => rig.Fallback.Requests.Length == 1);
        rig.Host.Step(1, 50);
        start.SetResult();
        rig.Host.StepUntil(() => bytes[^1] == 4);
        // Two waits of 50 come to more than 61 together, but bytes arrived in between and started
        // the time anew.
        rig.Host.Step(1, 50);
        rig.Host.Await(Task.Delay(200)); // Long enough for a wrong time-out to be noticed; a slower machine only proves less.
        rest.SetResult();

        rig.Succeed(downloader);
        // The fallback sends the file from its beginning, but the reported bytes must never go
        // down from the 2 already shown.
        Assert.Equal(bytes.Order(), bytes);
        Assert.Equal(6, bytes[^1]);
    }

    [FreshFact]
    public void After_a_kill_the_next_run_fetches_only_the_rest_and_clearing_stops_a_download_quietly()
    {
        using var rig = new PackageRig();
        rig.Publish(Release("a", "b=stalls", "c=stalls too", "d"));
        var package = rig.Open();
        var downloader = rig.Check(package, concurrency: 2);
        // The answer is changed after the check, so that the version and the manifest have been
        // fetched normally.
        rig.Main.Answer = request => request.Path == "/" + FileOf("a") ? null : WebReply.Ok("stalls").StallingAt(3);
        List<DownloadError> errors = [];
        DownloadProgress progress = default;
        (downloader.OnError, downloader.OnProgress) = (errors.Add, now => progress = now);

        downloader.Begin();
        // File "a" is complete with 1 byte, and the two stalled files have 3 each, which makes 7.
        // They hold both places, so "d" cannot have been asked for yet.
        rig.Host.StepUntil(() => progress == new DownloadProgress(1, 7));
        Assert.DoesNotContain(rig.Main.Requests, request => request.Path == "/" + FileOf("d"));
        // A copy of the cache in mid-download stands in for what a killed process leaves; it is
        // put back after the clearing.
        var whatAKillLeaves = Directory.GetFiles(rig.CacheFolder).ToDictionary(path => path, File.ReadAllBytes);

        rig.Succeed(package.ClearCache(CacheClearing.All));
        Assert.Equal(OperationStatus.Failed, rig.Finish(downloader).Status);
        // Clearing ends the download as failed, but the error handler is not called, since nothing
        // went wrong with a file.
        Assert.Empty(errors);
        Assert.Empty(Directory.GetFiles(rig.CacheFolder));

        foreach (var (path, content) in whatAKillLeaves)
            File.WriteAllBytes(path, content);
        rig.Main.Answer = null;
        // Of the four files only "a" was complete, so the three others remain to be fetched.
        Assert.Equal(3, rig.Update(rig.Open()).TotalCount);
        Assert.Equal(FilesOf("a", "stalls", "stalls too", "d"), rig.CachedFiles);
    }

    [FreshFact]
    public void A_damaged_cached_file_is_never_handed_out_and_is_fetched_again()
    {
        using var rig = new PackageRig();
        rig.Publish(Release("one", "two", "six"));
        var package = rig.Open();
        rig.Update(package);
        // "bad" is as long as each of the three texts, so the length does not give the damage
        // away; the content has to be checked.
        foreach (string file in rig.CachedFiles)
            File.WriteAllText(Path.Combine(rig.CacheFolder, file), "bad");

        // A synchronous load cannot wait for a download and gives null, while the asynchronous one
        // fetches the file again.
        Assert.Null(package.Load<TextAsset>("one").Asset);
        var healed = package.LoadAsync<TextAsset>("two");
        rig.Host.StepUntil(() => healed.IsDone);
        Assert.Equal("two", healed.Asset!.Text);

        // With an unreadable manifest the package must still open and find out what the cache
        // holds: "two" is whole again, so "one" and "six" are left.
        File.WriteAllText(rig.CacheFolder + "/manifest.json", "{");
        package = rig.Open();
        Assert.Equal(2, rig.Update(package).TotalCount);
        Assert.Equal("six", package.Load<TextAsset>("six").Asset!.Text);
    }

    [FreshFact]
    public void A_cache_that_cannot_be_written_is_a_download_error()
    {
        using var rig = new PackageRig();
        rig.Publish(Release("one"));
        // A file where the folder belongs makes each write to the cache fail. It has to be there
        // before the package is opened.
        File.WriteAllText(App.DataPath + "/packages", "in the way of the folder");
        var downloader = rig.Check(rig.Open());
        List<DownloadError> errors = [];
        downloader.OnError = errors.Add;

        Assert.Equal(OperationStatus.Failed, rig.Finish(downloader).Status);
        Assert.Contains("packages", Assert.Single(errors).Error);
    }

    [FreshFact]
    public void Offline_mode_ignores_the_cache_and_web_mode_fetches_as_it_loads()
    {
        using var rig = new PackageRig();
        // Offline, a package has nothing but its built-in files, so without them it cannot be
        // initialized.
        Assert.False(rig.Finish(new AssetPackage("asset").Initialize(PackageSource.Offline())).Succeeded);
        rig.BuildIn(Release("map=old"));
        rig.Publish(Release("map=new", "tank", "unused"));

        var web = rig.Open(PackageSource.Web(rig));
        // The check brings in the published manifest but downloads no files; "unused" is never
        // loaded and so never reaches the cache.
        rig.Check(web);
        var tank = web.LoadAsync<TextAsset>("tank");
        Assert.Equal("new", web.Load<TextAsset>("map").Asset!.Text);
        rig.Host.StepUntil(() => tank.IsDone);
        Assert.Equal(FilesOf("new", "tank"), rig.CachedFiles);

        int requests = rig.Main.Requests.Length;
        var offline = rig.Open(PackageSource.Offline());
        Assert.Equal(0, rig.Update(offline).TotalCount);
        // The cache holds "new" by now, yet offline mode gives the built-in text and sends no
        // request.
        Assert.Equal("old", offline.Load<TextAsset>("map").Asset!.Text);
        Assert.Equal(requests, rig.Main.Requests.Length);
    }
}
