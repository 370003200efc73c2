/*
 * Draws a green FrontSightImage ring over a blue 400 by 400 square and checks its pixels and the
 * properties on its material. Each test shows the layout in a newly started host and then changes
 * one ring step by step, so the order of the assignments matters. The ring's measures are
 * fractions of its rect: a radius of 0.25 reaches 100 from the centre.
 */
using System.Numerics;
using SkarnVale.Engine;
using Tarquell.UI;

namespace SkarnVale.Tests.Widgets;

public class FrontSightImageTests
{
    private const string Crosshair = """
        { "name": "sight", "rect": { "size": [400, 400] }, "components": [{ "type": "EImage", "color": "#0000FF" }], "children": [
          { "name": "ring", "rect": { "fill": 0 },
            "components": [{ "type": "FrontSightImage", "material": "Materials/FrontSight", "color": "#00FF00" }] }] }
        """;

    [FreshFact]
    public void TheRingIsDrawnFromItsParametersWhereverItsSpriteLies()
    {
        var host = TestHost.Start();
        var ring = host.Show(Crosshair, BuiltInResources.Resolver).At<FrontSightImage>("ring");
        // The direction (0.6, -0.8) has length 1, so each number is a distance from the centre,
        // along a line that avoids the gaps the ring has on the axes.
        string Outwards(params float[] radii) => host.Spell(ring, [.. radii.Select(radius => (radius * 0.6f, radius * -0.8f))]);

        Assert.Equal("BBKGKB", Outwards(0, 150, 160, 176, 192, 200));
        Assert.Equal("BBKG", host.Spell(ring, (176, 0), (0, -176), (176, 8), (176, 16)));

        ring.Radius = 0.25f;
        ring.OutlineWidth = 0;
        // The thickness is still 0.1, so the band runs from 100 - 40 = 60 to 100: 55 falls in the
        // hole, 64 and 96 on the ring.
        Assert.Equal("BGGB", Outwards(55, 64, 96, 176));

        ring.Sprite = new Sprite(TestPictures.Texture("KKKK", "KKKK", "KWKK", "KWKK"), new Rect(1, 0, 1, 2));
        ring.SetRadius(0.1f, 0.1f, 0, 0);
        // The sprite covers one column and two rows of a 4 by 4 texture from (1, 0). The vector
        // holds two corners, (1/4, 0) and (2/4, 2/4), not a corner and a size.
        Assert.Equal(new Vector4(0.25f, 0, 0.5f, 0.5f), ring.Material!.GetVector("_UVRect"));
        Assert.InRange(host.PixelAt(ring.ScreenCenter(0, -10)).Green, 245, 255);
        Assert.Equal("B", Outwards(50));

        // Hiding the picture behind it leaves the ring, its child.
        ring.Transform.Parent!.GetComponent<EImage>()!.visible = false;
        Assert.Equal("K", Outwards(50));
        Assert.InRange(host.PixelAt(ring.ScreenCenter(0, -10)).Green, 245, 255);
    }

    [FreshFact]
    public void PropertiesAreWrittenOnlyWhenTheyShouldBe()
    {
        var host = TestHost.Start();
        var ring = host.Show(Crosshair, BuiltInResources.Resolver).At<FrontSightImage>("ring");
        var material = ring.Material!;
        int version = material.Version;

        ring.Radius = 0.49f;
        Assert.Equal(version, material.Version);

        ring.LayoutRect.Size = new Vector2(50, 60);
        ring.MaskThinkness = 0.3f;
        ring.visible = false;
        // Set while hidden, this value waits: the material keeps 0.1 until the ring is visible
        // again.
        ring.Thinkness = 0.2f;
        Assert.Equal((0.3f, 0.1f), (material.GetFloat("_MaskThinkness"), material.GetFloat("_Thinkness")));
        Assert.Equal(new Vector4(400, 400, 0, 0), material.GetVector("_ImageSize"));

        ring.visible = true;
        Assert.Equal(0.2f, material.GetFloat("_Thinkness"));
        Assert.Equal(new Vector4(50, 60, 0, 0), material.GetVector("_ImageSize"));

        ring.visible = false;
        // Unlike the single properties, SetRadius reaches the material even while the ring is
        // hidden.
        ring.SetRadius(0.4f, 0.3f, 0.2f, 0.1f);
        Assert.Equal([0.4f, 0.3f, 0.2f, 0.1f],
            new[] { "_Radius", "_Thinkness", "_OutlineWidth", "_MaskThinkness" }.Select(name => material.GetFloat(name)));
    }
}
