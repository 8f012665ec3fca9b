using System.Buffers;
using System.Buffers.Binary;
using System.Text.Unicode;

namespace Velmoro.Server;

/// <summary>Writes the little-endian fields of a battle frame. A number that is too large for its field saturates.</summary>
internal sealed class FrameWriter
{
    /// <summary>The client reads 100 bytes at most, the closing zero included.</summary>
    private const int LongestName = 99;

    private readonly ArrayBufferWriter<byte> _buffer = new();

    public ReadOnlySpan<byte> Written => _buffer.WrittenSpan;

    public FrameWriter Clear()
    {
        _buffer.ResetWrittenCount();
        return this;
    }

    public FrameWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        _buffer.Write(bytes);
        return this;
    }

    public FrameWriter Byte(int value) => Bytes([byte.CreateSaturating(value)]);

    public FrameWriter Flag(bool value) => Byte(value ? 1 : 0);

    public FrameWriter Int16(int value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(_buffer.GetSpan(sizeof(short)), short.CreateSaturating(value));
        return Advance(sizeof(short));
    }

    public FrameWriter Int32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.GetSpan(sizeof(int)), value);
        return Advance(sizeof(int));
    }

    public FrameWriter Int64(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(_buffer.GetSpan(sizeof(long)), value);
        return Advance(sizeof(long));
    }

    public FrameWriter Float(float value) => Int32(BitConverter.SingleToInt32Bits(value));

    public FrameWriter Floats(Vector2 value) => Float(value.X).Float(value.Y);

    public FrameWriter Hundredths(float value) => Int16((int)MathF.Round(value * 100));

    public FrameWriter Hundredths(Vector2 value) => Hundredths(value.X).Hundredths(value.Y);

    /// <summary>A name that is too long is cut between two characters.</summary>
    public FrameWriter Name(string name)
    {
        Utf8.FromUtf16(name.Replace('\0', ' '), _buffer.GetSpan(LongestName)[..LongestName], out _, out int length);
        return Advance(length).Byte(0);
    }

    /// <summary>A tag, a count in one byte, and that many records.</summary>
    public FrameWriter List<T>(ReadOnlySpan<byte> tag, IReadOnlyList<T> records, Action<FrameWriter, T> write)
    {
        Bytes(tag).Byte(records.Count);
        for (int i = 0; i < Math.Min(records.Count, byte.MaxValue); i++)
            write(this, records[i]);
        return this;
    }

    private FrameWriter Advance(int length)
    {
        _buffer.Advance(length);
        return this;
    }
}
