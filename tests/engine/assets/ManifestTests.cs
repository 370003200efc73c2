/*
 * Checks which manifests and versions a package accepts, and what it does when a server sends
 * something else. The first tests hand altered JSON straight to the parser. The others publish
 * releases through the rig, replace the answers of its main and fallback servers, and then compare
 * the package's manifest, its cached copy and the operation's error. Where frames are counted, the
 * test initialises the package itself, because the rig's own Open would run those frames unseen.
 */
using System.Text;
using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using static SkarnVale.Tests.Engine.Assets.PackageRig;

namespace SkarnVale.Tests.Engine.Assets;

public class ManifestTests
{
    /// <summary>
    /// A hash of a form the parser accepts, so that the altered manifests fail for the alteration
    /// and not for their hashes.
    /// </summary>
    private static readonly string s_hash = new('a', 64);

    [Theory]
    [InlineData("../../outside", 1)]
    [InlineData("../aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 1)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", -1)]
    public void An_entry_must_have_a_hash_and_a_size_even_when_the_version_matches(string hash, long size)
    {
        // The version is written for these very entries, so comparing it with the content finds
        // nothing wrong. The check of the entry itself has to refuse them.
        byte[] json = new PackageManifest("asset", [new ManifestEntry("map", hash, size)]).ToJson();

        var error = Assert.Throws<InvalidDataException>(() => PackageManifest.Parse("asset", null, json));
        Assert.Contains("\"map\" has no proper hash and size", error.Message);
    }

    [Theory]
    [InlineData("\"format\":1", "\"format\":2", "format is 2")]
    [InlineData("\"asset\"", "\"cfgs\"", "another package")]
    [InlineData("\"size\":1", "\"size\":3", "do not match")]
    [InlineData("\"two\"", "\"one\"", "listed twice")]
    [InlineData("\"two\"", "null", "malformed")]
    [InlineData("[", "[null,", "no proper hash")]
    [InlineData("]}", "", "malformed")]
    public void An_altered_manifest_is_refused(string original, string altered, string error)
    {
        var manifest = new PackageManifest("asset", [new ManifestEntry("one", s_hash, 1), new ManifestEntry("two", s_hash, 1)]);
        // The replacement works on the raw text and so relies on JSON without spaces. A pattern
        // that matched nothing would leave the manifest valid, and the expected exception would
        // not come.
        byte[] json = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(manifest.ToJson()).Replace(original, altered));

        Assert.Contains(error, Assert.Throws<InvalidDataException>(() => PackageManifest.Parse("asset", null, json)).Message);
    }

    [FreshFact]
    public void A_bad_version_or_manifest_fails_its_operation_and_changes_nothing()
    {
        using var rig = new PackageRig();
        var first = rig.Publish(Release("map=old"));
        var package = rig.Open();
        rig.Update(package);
        string second = rig.Publish(Release("map=new")).Version;

        // The second reply is a sound manifest, but of the first release, so it must be refused
        // when the second version is asked for.
        foreach (var reply in new[] { WebReply.Ok("../../../outside"), WebReply.Ok(first.ToJson()), WebReply.Status(404) })
        {
            // Both servers give the bad reply, as otherwise the fallback would rescue the
            // operation.
            rig.AnswerOnBoth(_ => reply);
            Assert.Contains("/asset.version", rig.Finish(package.RequestVersion(false, PackageRig.Timeout)).Error);
            Assert.Contains(second, rig.Finish(package.UpdateManifest(second, PackageRig.Timeout)).Error);
        }

        Assert.Contains("not a package version", rig.Finish(package.UpdateManifest("../x", PackageRig.Timeout)).Error);
        Assert.Equal("old", package.Load<TextAsset>("map").Asset!.Text);
        // A newly opened package reads what was saved, which shows that the failed updates left
        // the cached manifest alone too.
        Assert.Equal(first.Version, rig.Open().Manifest!.Version);
    }

    [FreshFact]
    public void Opening_from_the_cache_and_asking_the_version_each_cost_one_frame()
    {
        using var rig = new PackageRig();
        string published = rig.Publish(Release("map")).Version;
        rig.Update(rig.Open());

        var package = new AssetPackage("asset");
        Assert.Equal(1, FramesUntilDone(rig, package.Initialize(PackageSource.Host(rig))));
        Assert.Equal(published, package.Manifest!.Version);
        Assert.Equal(1, FramesUntilDone(rig, package.RequestVersion(true, PackageRig.Timeout)));
    }

    [FreshFact]
    public void The_fallback_answers_when_the_main_server_is_silent_or_garbled()
    {
        using var rig = new PackageRig();
        string published = rig.Publish(Release("map")).Version;
        var package = rig.Open();

        rig.Main.Answer = _ => WebReply.Silence;
        var version = package.RequestVersion(true, PackageRig.Timeout);
        // A single frame of 60 seconds uses up the whole timeout of the silent main server, after
        // which the fallback is asked.
        rig.Host.Step(1, 60);
        Assert.Equal(published, rig.Succeed(version).Version);
        Assert.Equal(PackageRig.Timeout, version.Elapsed);

        // The reply has a good status, so only a check of its content can send the request on to
        // the fallback.
        rig.Main.Answer = _ => WebReply.Ok("<html>Sign in to use this network</html>");
        rig.Succeed(package.UpdateManifest(published, PackageRig.Timeout));
        Assert.Equal(published, package.Manifest!.Version);
    }

    /// <summary>
    /// The frames run until the operation is done, each after a pause long enough for the other threads to do their part, even
    /// on a loaded machine.
    /// </summary>
    private static int FramesUntilDone(PackageRig rig, PackageOperation operation)
    {
        int frames = 0;
        // An operation that is already done counts as 0 frames. The limit of 10 turns a hanging
        // one into a failure at the assertion below.
        for (; !operation.IsDone && frames < 10; frames++)
        {
            Thread.Sleep(1000);
            rig.Host.Step();
        }

        Assert.True(operation.Succeeded, operation.Error);
        return frames;
    }
}
