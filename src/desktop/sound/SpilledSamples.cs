using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velmoro.Desktop;

/// <summary>Samples written in turn to a <see cref="TemporaryFile"/>, where they take no room in memory, and read back.</summary>
internal sealed class SpilledSamples : IDisposable
{
    private readonly SafeFileHandle? _file = TemporaryFile.TryCreate("samples");
    private long _written;
    private long _read;
    private bool _failed;

    /// <summary>Whether every sample written so far is in the file.</summary>
    public bool IsWhole => _file is not null && !_failed;

    public void Write(ReadOnlySpan<Vector2> samples)
    {
        if (!IsWhole)
            return;
        var bytes = MemoryMarshal.AsBytes(samples);
        try
        {
            RandomAccess.Write(_file!, bytes, _written);
            _written += bytes.Length;
        }
        catch (IOException)
        {
            _failed = true;
        }
    }

    /// <summary>Reads the next samples back, or answers false if they cannot be read.</summary>
    public bool TryRead(Span<Vector2> samples)
    {
        var bytes = MemoryMarshal.AsBytes(samples);
        try
        {
            while (IsWhole && !bytes.IsEmpty && _read < _written)
            {
                int read = RandomAccess.Read(_file!, bytes, _read);
                _failed = read == 0;
                bytes = bytes[read..];
                _read += read;
            }
        }
        catch (IOException)
        {
            _failed = true;
        }
        return IsWhole && bytes.IsEmpty;
    }

    public void Dispose() => _file?.Dispose();
}
