/*
 * Draws an image with a custom shader and reads back pixels to see which material values reached
 * it, then checks that faulty material and shader files are refused with their name in front. Read
 * turns JSON into a material and finds its shader among the built-in resources, so the shader has
 * to be added first.
 */
using System.Text;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace SkarnVale.Tests.Engine;

public class MaterialTests
{
    private const string Source = """
        uniform shader picture;
        uniform float4 _Fill;
        uniform float _Amount;
        uniform float OFF;
        half4 main(float2 uv) { return mix(picture.eval(uv), _Fill, _Amount * (1 - OFF)); }
        """;

    [FreshFact]
    public void PropertiesAndKeywordsChangePixelsAndACopyGoesItsOwnWay()
    {
        var host = TestHost.Start();
        host.AddResource("mix.sksl", Encoding.UTF8.GetBytes(Source));
        // The keyword sets OFF to 1, which makes the mix 1 * (1 - 1) = 0 and shows the picture.
        // Without it the mix is 1, and the fill gives blue everywhere.
        var material = Read("""{ "shader": "mix", "keywords": ["OFF"], "properties": { "_Fill": "#0000FF", "_Amount": 1 } }""");
        var image = host.Show("""{ "name": "a", "rect": {}, "components": [{ "type": "RawImage" }] }""").At<RawImage>();
        (image.Texture, image.Material) = (TestPictures.Texture("RG", "WW"), material);
        string Corners() => host.Spell(image, (-45, 45), (45, 45), (0, -45));

        Assert.Equal("RGW", Corners());
        material.SetKeyword("OFF", false);
        Assert.Equal("BBB", Corners());

        var copy = material.Copy();
        material.SetFloat("_Amount", 0);
        Assert.Equal("RGW", Corners());
        image.Material = copy;
        Assert.Equal("BBB", Corners());
        // A new material has no values set, so its amount is 0 and the picture shows unchanged.
        image.Material = new Material(copy.Shader);
        Assert.Equal("RGW", Corners());
        image.Material = null;
        Assert.Equal("RGW", Corners());
    }

    [FreshFact]
    public void AFaultyFileIsNamed()
    {
        TestHost.Start();
        string[] faulty =
        [
            """{ "shader": "missing" }""", """{ "colour": 1 }""",
            """{ "properties": [] }""", """{ "properties": { "a": "red" } }""",
        ];

        Assert.All(faulty, json => Assert.StartsWith("a.json", Assert.Throws<TemplateException>(() => Read(json)).Message));
        // The second source is the working one with a float2 uniform added, so that uniform is
        // what gets it refused.
        Assert.All(["nonsense", Source + "uniform float2 pair;"], source =>
            Assert.StartsWith("b.sksl", Assert.Throws<InvalidDataException>(() => new Shader("b.sksl", source)).Message));
    }

    private static Material Read(string json) => Material.Read("a.json", Encoding.UTF8.GetBytes(json), BuiltInResources.Resolver);
}
