/*
 * Bakes a solid white picture at several sizes and checks that the image around it avoids powers
 * of two without moving or stretching the picture.
 */
using SkiaSharp;
using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class BakedTests
{
    [Theory]
    [InlineData(64, 32)]
    [InlineData(2, 1)]
    [InlineData(30, 50)]
    public void NoSideIsAPowerOfTwoAndThePictureKeepsItsMiddle(int width, int height)
    {
        var order = new BakeOrder(new SolidPicture(), new Vector2(width, height), Scale: 1);

        using var baked = Baked.From(order).Image;

        Assert.False(BitOperations.IsPow2(baked.Width) || BitOperations.IsPow2(baked.Height));
        Assert.Equal(new Vector2(baked.Width, baked.Height), Baked.PixelsOf(order).Size);
        using var pixels = SKBitmap.FromImage(baked);
        // Half the padding lies on each side. Two opposite corners fix the position, and the exact
        // count below rules out white in the padding.
        var (left, top) = ((baked.Width - width) / 2, (baked.Height - height) / 2);
        Assert.Equal(SKColors.White, pixels.GetPixel(left, top));
        Assert.Equal(SKColors.White, pixels.GetPixel(left + width - 1, top + height - 1));
        Assert.Equal(width * height, pixels.Pixels.Count(pixel => pixel == SKColors.White));
    }
}
