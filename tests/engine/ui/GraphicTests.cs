/*
 * Draws graphics on a test host and checks the resulting pixels. Show puts a graphic of the wanted
 * type on a canvas of its own, and Spell reads the picture at offsets from the graphic's centre, y
 * upwards, as one colour letter per point. The private classes at the end supply meshes with known
 * corners and a graphic that fails. The sample points lie close to either side of an expected
 * edge, so a change to a size or corner means working them out again.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;
using SkiaSharp;

namespace SkarnVale.Tests.UI;

public class GraphicTests
{
    [FreshFact]
    public void AnImageShowsItsOwnPartOfAnAtlasUprightAndTinted()
    {
        var host = TestHost.Start();
        var image = Show<Image>(host);
        // The sprite's rectangle counts rows from the bottom: y = 1 and 2 are "BWWB" and "BRGB",
        // so the image has R and G above two W. Counted from the top it would take in a row of B,
        // which is why the rows above and below differ in number.
        var atlas = TestPictures.Texture("BBBB", "BBBB", "BRGB", "BWWB", "BBBB");
        image.Sprite = new Sprite(atlas, new Rect(1, 1, 2, 2));
        string Corners() => host.Spell(image, (-49, 49), (49, 49), (-49, -49));

        Assert.Equal("RGW", Corners());
        // The tint multiplies by channel: red times green is black, while green and white both
        // become green.
        image.Color = new Color(0, 1, 0);
        Assert.Equal("KGG", Corners());
        image.Color = new Color(1, 1, 1, 0.5f);
        Assert.InRange(host.PixelAt(image.ScreenCenter(-49, 49)).Red, 126, 129);

        atlas.DestroyNow();
        Assert.Equal("KKK", Corners());
        // The native size comes from the sprite's rectangle, so it is still 2 by 2 without the
        // atlas.
        image.SetNativeSize();
        Assert.Equal(new Vector2(2, 2), image.LayoutRect.Size);
    }

    [FreshFact]
    public void ASlicedImageKeepsItsBorder()
    {
        var host = TestHost.Start();
        var image = Show<Image>(host);
        var texture = TestPictures.Texture("RRRRRR", "RRRRRR", "GGGWWW", "GGGWWW", "GGGWWW");
        (image.Sprite, image.Sliced) = (new Sprite(texture, new Rect(0, 0, 6, 5), new Insets(3, 0, 0, 2)), true);

        // The image reaches from -50 to 50. The top border of 2 therefore ends at 48 and the left
        // border of 3 at -47, and each pair of points straddles one of these lines. Plain
        // stretching would make the red two fifths of the height.
        Assert.Equal("RWGWW", host.Spell(image, (0, 48.5f), (0, 47.5f), (-47.5f, 0), (-46.5f, 0), (49, -49)));
        // Borders grow to 10 and 15, so their edges move to 40 and -35.
        image.BorderScale = 5;
        Assert.Equal("RWGWW", host.Spell(image, (0, 41), (0, 39), (-36, 0), (-34, 0), (49, -49)));
    }

    [FreshFact]
    public void AFinePatternDrawnSmallBlendsInsteadOfFlickering()
    {
        var host = TestHost.Start();
        var image = Show<RawImage>(host);
        // The texture is 128 wide with one white column in eight. Drawn 8 wide, a pixel covers 16
        // columns, two of them white, so its mean is 255 / 8, about 32; picking single texels
        // would give 0 or 255.
        image.Texture = TestPictures.Texture([.. Enumerable.Repeat(string.Concat(Enumerable.Repeat("WKKKKKKK", 16)), 128)]);
        image.LayoutRect.Size = new Vector2(8, 8);

        Assert.InRange(host.PixelAt(image.ScreenCenter()).Red, 24, 40);
    }

    [FreshFact]
    public void ARenderTextureShowsOnlyItsLatestPicture()
    {
        var host = TestHost.Start();
        var image = Show<RawImage>(host);
        var texture = new RenderTexture(100, 100);
        image.Texture = texture;
        using var paint = new SKPaint { Color = SKColors.Red };

        texture.Redraw(canvas => canvas.DrawRect(0, 0, 100, 50, paint));
        Assert.Equal("RK", host.Spell(image, (0, 25), (0, -25)));
        // Only the lower half is painted this time; red left in the upper half would mean that the
        // old picture was not cleared.
        texture.Redraw(canvas => canvas.DrawRect(0, 50, 100, 50, paint));
        Assert.Equal("KR", host.Spell(image, (0, 25), (0, -25)));
    }

    [FreshFact]
    public void AMeshIsFilledOnlyAfterAChange()
    {
        var host = TestHost.Start();
        var wedge = Show<Wedge>(host);

        Assert.Equal("RKK", host.Spell(wedge, (10, 10), (10, -10), (40, 40)));
        host.Step(3);
        Assert.Equal(1, wedge.Fills);

        wedge.Reach = -50;
        // Setting Reach does not refill the mesh by itself, so the change must be announced.
        wedge.InvalidateMesh();
        host.Step();
        Assert.Equal(2, wedge.Fills);
        Assert.Equal("KR", host.Spell(wedge, (10, 10), (-10, -10)));
    }

    [FreshFact]
    public void AMeshHasSmoothEdgesNoSeamsAndBlendsItsCornersColours()
    {
        var host = TestHost.Start();
        var kite = Show<Kite>(host);

        using var picture = host.Draw();
        // Range takes a start and a count, so x runs from -30 to 29. At y = 3.5 the edge shared by
        // the two red triangles lies near x = -6, and a seam there would show as a darker pixel.
        byte[] across = [.. Enumerable.Range(-30, 60).Select(x => picture.PixelAt(kite.ScreenCenter(x, 3.5f)).Red)];
        Assert.All(across, red => Assert.InRange(red, 250, 255));
        // The outer edge from (0, 41) to (41, 0) runs through this point, so the pixel is only
        // partly covered.
        Assert.InRange(picture.PixelAt(kite.ScreenCenter(20.5f, 20.5f)).Red, 30, 225);
        // The corner weights at (110, 10) are 0.6, 0.2 and 0.2. The two green corners give 0.8,
        // about 204, and the blue one 0.2, about 51.
        Assert.True(picture.PixelAt(kite.ScreenCenter(110, 10)) is { Green: > 150, Blue: > 20 and < 100 });
    }

    [FreshFact]
    public void AGraphicThatThrowsIsReportedOnceAndTheRestIsDrawn()
    {
        var host = TestHost.Start();
        Show<Faulty>(host);
        var image = Show<Image>(host);

        // Two spells draw the failing graphic twice, yet a single exception may be reported.
        Assert.Equal("WW", host.Spell(image, (0, 0)) + host.Spell(image, (0, 0)));
        Assert.Single(host.TakeExceptions());
    }

    private static T Show<T>(TestHost host)
        where T : Graphic, new() => SceneObject.WithRect("graphic", host.CreateCanvas()).AddComponent<T>();

    private sealed class Wedge : MeshGraphic
    {
        public int Fills { get; private set; }

        public float Reach { get; set; } = 50;

        protected override void FillMesh(MeshBuilder mesh)
        {
            Fills++;
            foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY })
                mesh.AddVertex(corner * Reach, new Color(1, 0, 0));
            mesh.AddTriangle(0, 1, 2);
        }
    }

    /// <summary>A red kite of two triangles that wind opposite ways, and beside it one that runs from green to blue.</summary>
    private sealed class Kite : MeshGraphic
    {
        protected override void FillMesh(MeshBuilder mesh)
        {
            foreach (var corner in new Vector2[] { new(0, 41), new(-13, -40), new(41, 0), new(-50, 0) })
                mesh.AddVertex(corner, new Color(1, 0, 0));
            mesh.AddVertex(new Vector2(100, 0), new Color(0, 1, 0));
            mesh.AddVertex(new Vector2(150, 0), new Color(0, 0, 1));
            mesh.AddVertex(new Vector2(100, 50), new Color(0, 1, 0));
            mesh.AddTriangle(0, 1, 2);
            mesh.AddTriangle(0, 1, 3);
            mesh.AddTriangle(4, 5, 6);
        }
    }

    private sealed class Faulty : Graphic
    {
        protected override void Draw(SKCanvas canvas) => throw new InvalidOperationException();
    }
}
