using Microsoft.Win32.SafeHandles;

namespace Velmoro.Desktop;

/// <summary>Where a packed picture lies on its shelf, or the packed picture itself where it could not be put there.</summary>
internal readonly record struct Shelved(PictureShelf? Shelf, long Offset, int Length, byte[]? Held)
{
    /// <summary>The packed picture, or null if its shelf has been closed or can no longer be read.</summary>
    public byte[]? Take() => Held ?? Shelf?.Read(Offset, Length);
}

/// <summary>
/// Keeps packed pictures in a <see cref="TemporaryFile"/> while they wait to be shown, where they take no room in memory,
/// and which is gone with the shelf. Where no temporary file can be made, the pictures are held in memory instead.
/// </summary>
internal sealed class PictureShelf(string? folder = null) : IDisposable
{
    private readonly Lock _lock = new();
    private readonly SafeFileHandle? _file = TemporaryFile.TryCreate("pictures", folder);
    private long _end;

    public Shelved Put(byte[] packed)
    {
        if (_file is null)
            return Holding(packed);
        lock (_lock)
        {
            try
            {
                RandomAccess.Write(_file, packed, _end);
            }
            catch (Exception failed) when (failed is IOException or ObjectDisposedException)
            {
                return Holding(packed);
            }
            var shelved = new Shelved(this, _end, packed.Length, Held: null);
            _end += packed.Length;
            return shelved;
        }
    }

    public void Dispose() => _file?.Dispose();

    internal byte[]? Read(long offset, int length)
    {
        var packed = new byte[length];
        try
        {
            return RandomAccess.Read(_file!, packed, offset) == length ? packed : null;
        }
        catch (Exception failed) when (failed is IOException or ObjectDisposedException)
        {
            return null;
        }
    }

    private static Shelved Holding(byte[] packed) => new(Shelf: null, 0, packed.Length, packed);
}
