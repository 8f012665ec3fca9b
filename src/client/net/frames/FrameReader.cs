using System.Buffers.Binary;
using System.Text;

namespace Velmoro.Client;

/// <summary>A cursor over a battle frame, whose numbers are little-endian.</summary>
/// <remarks>Reading past the frame's end throws <see cref="InvalidDataException"/>.</remarks>
public ref struct FrameReader(ReadOnlySpan<byte> frame)
{
    private const int LongestName = 100;

    private ReadOnlySpan<byte> _rest = frame;

    public delegate T RecordReader<T>(ref FrameReader reader);

    /// <summary>Moves past a tag if it comes next, and answers whether it did.</summary>
    public bool Accept(ReadOnlySpan<byte> tag)
    {
        if (!_rest.StartsWith(tag))
            return false;
        Take(tag.Length);
        return true;
    }

    public int Byte() => Take(1)[0];

    public int Int16() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    /// <summary>A coordinate, which travels in hundredths.</summary>
    public float Coordinate() => Int16() / 100f;

    /// <summary>A name that ends in a zero byte, unless it is as long as a name can be.</summary>
    public string HeroName()
    {
        int length = _rest[..Math.Min(_rest.Length, LongestName)].IndexOf((byte)0);
        return Encoding.UTF8.GetString(length < 0 ? Take(LongestName) : Take(length + 1)[..length]);
    }

    /// <summary>A name that always ends in a zero byte.</summary>
    public string ReportName()
    {
        int length = _rest.IndexOf((byte)0);
        return length is >= 0 and <= LongestName
            ? Encoding.UTF8.GetString(Take(length + 1)[..length])
            : throw new InvalidDataException("A name has no end.");
    }

    /// <summary>A count in one byte, and that many records.</summary>
    public List<T> List<T>(RecordReader<T> read)
    {
        int count = Byte();
        var records = new List<T>(count);
        while (records.Count < count)
            records.Add(read(ref this));
        return records;
    }

    private ReadOnlySpan<byte> Take(int length)
    {
        if (length > _rest.Length)
            throw new InvalidDataException("The frame ends inside a record.");
        var taken = _rest[..length];
        _rest = _rest[length..];
        return taken;
    }
}
