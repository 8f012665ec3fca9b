namespace Velmoro.Tests;

/// <summary>What the X server shows, in the dump format that it keeps up to date in its screen folder.</summary>
internal sealed class ScreenImage(byte[] file)
{
    private const int WordsInHeader = 25;
    private const int BytesPerColourMapEntry = 12;

    // Which of the header's big-endian words says what.
    private const int HeaderSize = 0, BitsPerPixel = 11, BytesPerLine = 12, ColourMapEntries = 19;

    public static ScreenImage Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return new ScreenImage(copy.ToArray());
    }

    /// <summary>The colour of a pixel, as 0xRRGGBB, on a screen of 32 bits a pixel whose bytes run blue, green, red.</summary>
    public uint ColourAt(int x, int y)
    {
        Assert.True(file.Length >= WordsInHeader * 4 && Word(BitsPerPixel) == 32, "The screen is not one of 32 bits a pixel.");
        int pixel = Word(HeaderSize) + Word(ColourMapEntries) * BytesPerColourMapEntry + y * Word(BytesPerLine) + x * 4;
        return (uint)((file[pixel + 2] << 16) | (file[pixel + 1] << 8) | file[pixel]);
    }

    private int Word(int index) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(index * 4));
}
