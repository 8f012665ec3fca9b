/*
 * Paints a model's picture and a patch of ground in a headless app and checks single pixels for
 * transparency, outline, colour and shadow.
 */
namespace Velmoro.Tests;

/// <summary>The parts of the world that are painted without a graphics card.</summary>
public sealed class PaintedWorldTests : IDisposable
{
    private readonly HeadlessApp _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AShotFillsItsPictureWithAnOutlinedModel()
    {
        using var gem = Resources.Require<Picture>("figure.pickups/gem2").Bake(100, 100);

        // Keeping only opaque pixels leaves out the soft edge, so the first entry is the outline's
        // top.
        var column = Enumerable.Range(0, 100).Select(y => gem.GetPixel(50, y)).Where(pixel => pixel.Alpha == 255).ToArray();

        Assert.Equal(0, gem.GetPixel(5, 5).Alpha);
        Assert.InRange(column.Length, 88, 99);
        Assert.True(column[0].Red < 100, "the outline is dark");
        Assert.True(gem.GetPixel(45, 50) is { Red: > 200, Blue: < 100 }, "the near faces are gold");
    }

    [Fact]
    public void AShadowReachesIntoTheNextPatchOfGround()
    {
        var ground = _game.Build("{at: [0, .5, 0], Ground: {}}").Require<Ground>();
        int GreenBesideTheBorder()
        {
            // A new painter for each reading takes in what the scene holds by then. At 10 pixels
            // per unit, pixel 8 is 0.8 units in from the patch's edge.
            using var patch = new GroundPainter(ground, Theme.Current, pixelsPerUnit: 10).Paint(1, 0);
            return patch.GetPixel(8, 65).Green;
        }
        // Must be read before the tree is built, as the sunlit value to compare with.
        int inTheSun = GreenBesideTheBorder();

        _game.Build("{at: [7.5, .5, 2], MeshRenderer: {model: props/tree, static: true}}");

        Assert.True(GreenBesideTheBorder() < inTheSun - 30);
    }
}
