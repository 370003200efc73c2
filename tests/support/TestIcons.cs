using SkarnVale.Engine;
using SkarnVale.Engine.Assets;
using SkarnVale.Tests.Client.Core.Resource;
using Tarquell;
using Tarquell.Tool;

namespace SkarnVale.Tests.Support;

/// <summary>Supplies a template with any sprite it names: a white picture of that name, a pixel wide for each letter.</summary>
internal sealed class TestIcons : IAssetResolver
{
    /// <summary>Starts a game that knows these icons, each a file of its own whose texture has the icon's name.</summary>
    public static TestHost StartWith(params (string Name, int Width, int Height)[] icons)
    {
        var package = new PackageWriter("asset");
        var dictionary = new FastBytesArray(new byte[8]);
        dictionary.WriteInt(icons.Length);
        foreach (var (name, width, height) in icons)
        {
            package.Add(name, TestPictures.Png(width, height));
            dictionary.WriteUTF(name);
            dictionary.WriteUTF(name);
        }

        var host = ResourceMgrTests.StartOffline(new PackageWriter("cfgs"), package);
        AtlasMgr.InitAtlasSprite(dictionary.GetBytes()!);
        return host;
    }

    public static Sprite Sprite(string name) => new(TestPictures.Texture(new string('W', name.Length))) { Name = name };

    public Asset? Resolve(Type type, string location) => Sprite(location);
}
