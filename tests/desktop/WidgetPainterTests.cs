/*
 * Builds small widget trees in a running player and checks what the painter makes of them. Most
 * tests go through Paint, which draws the current tree onto a bitmap of 1280 by 720 units times
 * the scale, and then compare single pixels with the expected colours. Widget positions count from
 * the middle of the screen with y upwards, while pixels count from the top left with y downwards,
 * so each test converts between the two. The last two tests paint nothing and ask the painter's
 * static members instead.
 */
using SkiaSharp;
using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class WidgetPainterTests : WidgetTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(1.5f)]
    public void WidgetsAreTintedFilledAndClippedWhereTheyLie(float scale)
    {
        // The half-filled bar spans x -400 to -200, so its colour ends at -300, between the two
        // points read there. A quarter clockwise covers only the upper right of the disc. The
        // panel clips its large child to x 280 to 320; the white sprite at 400 lies outside that,
        // yet within the child's unclipped area, so it shows that the clip ends with the window's
        // children.
        Show("""
            children:
              bar: {at: [-300, 200], Sprite: {picture: kit/pill, size: [200, 20], color: FF0000, fill: 0.5}}
              clock: {Sprite: {picture: kit/disc, color: 00FF00, fill: 0.25, fillDirection: Clockwise}}
              window:
                at: [300, -200]
                Panel: {size: 40, clips: true}
                children: {large: {Sprite: {picture: solid, size: 400, color: 0000FF}}}
              after: {at: [400, -200], Sprite: {picture: solid, size: 10}}
            """);
        (Vector2 Point, SKColor Color)[] expected =
        [
            (new(-305, 200), SKColors.Red), (new(-295, 200), default),
            (new(10, 10), SKColors.Lime), (new(10, -10), default), (new(-10, 10), default),
            (new(315, -215), SKColors.Blue), (new(325, -200), default), (new(400, -200), SKColors.White),
        ];

        using var screen = Paint(scale);

        // For the point (-305, 200) at scale 1.5, the pixel is (640 - 305) * 1.5 = 502.5, cut to
        // 502, and (360 - 200) * 1.5 = 240.
        Assert.All(expected, each =>
            Assert.Equal(each.Color, screen.GetPixel((int)((640 + each.Point.X) * scale), (int)((360 - each.Point.Y) * scale))));
    }

    [Fact]
    public void APictureIsBakedAtTheWindowsScaleAndCopiedOntoWholePixels()
    {
        Show("{at: [0.3, 0.3], Sprite: {picture: kit/disc}}");
        using var baked = Resources.Require<Picture>("kit/disc").Bake(128, 128);

        using var screen = Paint(scale: 2);

        // At scale 2 the disc's centre falls on (1280.6, 719.4), so its corner is at (1216.6,
        // 655.4) and has to be rounded to (1217, 655). Drawing at the fraction would blend
        // neighbouring pixels, and the row would no longer equal the baked one.
        Assert.All(Enumerable.Range(0, 128), x => Assert.Equal(baked.GetPixel(x, 20), screen.GetPixel(1217 + x, 655 + 20)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void MorePicturesThanTheAtlasHoldsAreAllDrawnAsThemselves(int frames)
    {
        Color[] colors = [.. Enumerable.Range(0, 100).Select(i => Color.FromBytes(i, 255 - i, 0))];
        foreach (var (i, color) in colors.Index())
        {
            // Each sprite starts 8 pixels right of the one before and is painted over it, so only
            // a strip 8 wide stays visible of all but the last. Sprite i is therefore read at i *
            // 8 + 4, the middle of its strip. No two colours are equal, so a picture drawn in
            // place of another shows.
            var sprite = Player.Build($"{{at: [{i * 8 - 640}, 0], Sprite: {{size: [500, 120], pivot: Left}}}}", Root);
            sprite.Require<Sprite>().Picture = BitmapPicture.FromPixels(1, 1, (_, _) => color);
        }
        Player.Step();

        using var screen = Paint(scale: 1, frames);

        Assert.Equal(colors, colors.Select((_, i) => screen.GetPixel(i * 8 + 4, 360).ToColor()));
    }

    /// <summary>Only the part of a picture that holds colour is drawn, from the atlas or alone, and it lands where it did.</summary>
    [Theory]
    [InlineData(60, 20)]
    [InlineData(600, 20)]
    public void APictureWithClearBordersIsCopiedExactly(int width, int height)
    {
        // The only colour is a block of 6 by 3 pixels near the right edge, at x 51 to 56 when the
        // width is 60. A painter that trims the clear border but forgets its offset would put the
        // block elsewhere.
        var picture = BitmapPicture.FromPixels(width, height, (x, y) =>
            x >= width - 9 && x < width - 3 && y >= 4 && y < 7 ? Color.FromBytes(255, 0, 0) : default);
        var sprite = Player.Build($"{{Sprite: {{size: [{width}, {height}]}}}}", Root);
        sprite.Require<Sprite>().Picture = picture;
        Player.Step();
        using var expected = picture.Bake(width, height);

        using var screen = Paint(scale: 1);

        var (left, top) = (640 - width / 2, 360 - height / 2);
        // Reads row by row, the order in which a bitmap lists its pixels, so clear pixels are
        // compared as well as red ones.
        var shown = Enumerable.Range(0, width * height).Select(i => screen.GetPixel(left + i % width, top + i / width));
        Assert.Equal(expected.Pixels, shown);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AWorldWithItsGroundIsSkippedOnlyBehindAPageThatHasFadedIn(bool hasGround, bool hiddenWhileFading)
    {
        if (hasGround)
            Player.Build("Ground: {}");
        // A dialog never hides the world here, with or without ground. A page hides it at once
        // when there is no ground, and otherwise only once the wait below has let it fade in.
        Show("extends: kit/dialog");
        Assert.False(WidgetPainter.HidesWorld);

        Show("extends: kit/page");
        Assert.Equal(hiddenWhileFading, WidgetPainter.HidesWorld);

        Player.Wait(0.5f);
        Assert.True(WidgetPainter.HidesWorld);
    }

    [Fact]
    public void EachWayOfDrawingOutsideTheAtlasIsListedWithTheTintOfAButtonUnderTheMouse()
    {
        Show("""
            children:
              small: {Sprite: {picture: kit/disc, size: 40}}
              turned: {rot: [0, 0, 10], Sprite: {picture: kit/disc, size: 40}}
              grown: {scale: [1.33, 1.33], Sprite: {picture: kit/pill, size: [600, 20]}}
              faded: {Sprite: {picture: kit/pill, size: [600, 20], color: FF0000, alpha: 0.5}}
              clock: {Sprite: {picture: kit/disc, size: 40, fill: 0.25, fillDirection: Clockwise}}
              button: {Sprite: {picture: kit/pill, size: [600, 20]}, Button: {}}
            """);
        var plain = new DrawingKind(IsSolid: false, IsTurned: false, IsScaled: false, IsFaded: false, IsTinted: false, FillShape.Whole);
        var kinds = new HashSet<DrawingKind>();

        WidgetPainter.ListKinds(kinds, screenScale: 1);

        // The button gives two kinds, its plain look and the tinted one, although no mouse is over
        // it. The turned disc counts as scaled too, and the clock is listed for its wedge in spite
        // of its small size. Sets are compared, so order and repeats do not matter.
        DrawingKind[] expected =
        [
            plain with { IsTurned = true, IsScaled = true }, plain with { IsScaled = true },
            plain with { IsFaded = true, IsTinted = true }, plain with { Fill = FillShape.Wedge }, plain, plain with { IsTinted = true },
        ];
        Assert.Equal(expected.ToHashSet(), kinds);
    }

    /// <summary>The last of so many frames, which one painter has drawn one after another.</summary>
    private static SKBitmap Paint(float scale, int frames = 1)
    {
        // The caller owns the bitmap and disposes it; the canvas and the painter are gone by the
        // time it is returned.
        var screen = new SKBitmap((int)(1280 * scale), (int)(720 * scale));
        using var canvas = new SKCanvas(screen);
        using var painter = new WidgetPainter();
        for (int frame = 0; frame < frames; frame++)
        {
            // Without this, earlier frames would show through wherever the last one draws nothing,
            // and clear pixels could not be told from stale ones.
            canvas.Clear();
            painter.Paint(canvas, scale);
        }
        return screen;
    }
}
