/*
 * Puts byte arrays on a picture shelf and takes them back, with a working folder, with a missing
 * one and after the shelf is closed.
 */
using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class PictureShelfTests
{
    [Fact]
    public void PicturesComeBackWholeFromAFileThatHasNoName()
    {
        using var folder = new TempFolder();
        using var shelf = new PictureShelf(folder.Path);
        byte[][] pictures = [Packed(1, 300_000), [], Packed(2, 17)];

        var shelved = pictures.Select(shelf.Put).ToList();

        // Nothing held in memory and nothing listed in the folder, while the shelf is still open,
        // means that the bytes lie in a file without a name. The empty array must survive as well.
        Assert.All(shelved, each => Assert.Null(each.Held));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
        Assert.Equal(pictures, shelved.Select(each => each.Take()));
    }

    [Fact]
    public void WithoutATemporaryFileTheShelfKeepsPicturesInMemory()
    {
        using var folder = new TempFolder();
        using var shelf = new PictureShelf(folder["missing"]);
        byte[] picture = Packed(3, 4096);

        Assert.Equal(picture, shelf.Put(picture).Take());
    }

    [Fact]
    public void AClosedShelfAnswersNothingRatherThanRubbish()
    {
        var shelf = new PictureShelf();
        var shelved = shelf.Put(Packed(4, 64));

        shelf.Dispose();

        Assert.Null(shelved.Take());
    }

    private static byte[] Packed(int seed, int length)
    {
        // The fixed seed gives the same bytes on each call, and different seeds keep two pictures
        // from being mistaken for each other.
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
