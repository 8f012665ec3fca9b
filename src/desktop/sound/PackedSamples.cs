namespace Velmoro.Desktop;

/// <summary>
/// 16-bit stereo samples packed without loss in about half their room, in blocks that unpack on their own as they are played.
/// Each sample is foretold from the two before it, and only the error is stored, in a Rice code. The right channel is stored
/// as its difference from the left, which is small wherever the two sound alike.
/// </summary>
/// <remarks>Read by one thread at a time: it keeps the block that was unpacked last.</remarks>
internal sealed class PackedSamples
{
    private const int BlockFrames = 1024;

    /// <summary>Bits that say which Rice parameter a channel of a block uses.</summary>
    private const int ParameterBits = 5;

    /// <summary>An error this many times the Rice parameter's size or more is stored whole, in <see cref="WholeBits"/>.</summary>
    private const int Escape = 24;

    /// <summary>Enough for any error: a difference of two samples, foretold from two more, stays under 2^19.</summary>
    private const int WholeBits = 21;

    /// <summary>Each block in an array of its own, which is small, rather than all in one that would have to grow.</summary>
    private readonly byte[][] _blocks;

    private readonly short[] _block = new short[2 * BlockFrames];
    private int _unpacked = -1;

    private readonly BitWriter _bits = new();
    private readonly int[] _channel = new int[BlockFrames];

    /// <summary>Frames that wait for the rest of their block.</summary>
    private readonly Vector2[] _pending = new Vector2[BlockFrames];

    private int _pendingFrames;
    private int _added;

    /// <summary>Room for samples that are then added in turn, as many at a time as come.</summary>
    public PackedSamples(int length)
    {
        Length = length;
        _blocks = new byte[(Length + BlockFrames - 1) / BlockFrames][];
    }

    /// <summary>Packs the next samples, each block as soon as it is whole, and the last once the last sample has come.</summary>
    public void Add(ReadOnlySpan<Vector2> samples)
    {
        if (samples.Length > Length - _added)
            throw new ArgumentException($"Room for {Length} samples, and {_added + samples.Length} come.", nameof(samples));
        while (!samples.IsEmpty)
        {
            int taken = Math.Min(samples.Length, BlockFrames - _pendingFrames);
            samples[..taken].CopyTo(_pending.AsSpan(_pendingFrames));
            samples = samples[taken..];
            (_pendingFrames, _added) = (_pendingFrames + taken, _added + taken);
            if (_pendingFrames == BlockFrames || _added == Length)
                PackBlock();
        }
    }

    /// <summary>In samples of each channel.</summary>
    public int Length { get; }

    public (short Left, short Right) this[int index]
    {
        get
        {
            int block = index / BlockFrames;
            if (block != _unpacked)
                Unpack(block);
            int at = 2 * (index % BlockFrames);
            return (_block[at], _block[at + 1]);
        }
    }

    private void PackBlock()
    {
        int block = (_added - 1) / BlockFrames;
        var frames = _pending.AsSpan(0, _pendingFrames);
        var channel = _channel.AsSpan(0, frames.Length);
        for (int side = 0; side < 2; side++)
        {
            for (int i = 0; i < frames.Length; i++)
            {
                var (left, right) = (Recording.Quantise(frames[i].X), Recording.Quantise(frames[i].Y));
                channel[i] = side == 0 ? left : right - left;
            }
            WriteChannel(_bits, channel);
        }
        _blocks[block] = _bits.Take();
        _pendingFrames = 0;
    }

    private static void WriteChannel(BitWriter bits, ReadOnlySpan<int> samples)
    {
        long sum = 0;
        for (int i = 0; i < samples.Length; i++)
            sum += ZigZag(samples[i] - Foretold(samples, i));
        int parameter = Math.Min(Escape, (int)Math.Log2(sum / Math.Max(samples.Length, 1) + 1));
        bits.Write((uint)parameter, ParameterBits);
        for (int i = 0; i < samples.Length; i++)
        {
            uint error = ZigZag(samples[i] - Foretold(samples, i));
            uint times = error >> parameter;
            if (times >= Escape)
            {
                bits.Write((1u << Escape) - 1, Escape);
                bits.Write(error, WholeBits);
            }
            else
            {
                bits.Write((1u << (int)times) - 1, (int)times + 1);
                bits.Write(error, parameter);
            }
        }
    }

    private void Unpack(int block)
    {
        var bits = new BitReader(_blocks[block]);
        int frames = Math.Min(BlockFrames, Length - block * BlockFrames);
        Span<int> channel = stackalloc int[BlockFrames];
        for (int side = 0; side < 2; side++)
        {
            int parameter = (int)bits.Read(ParameterBits);
            for (int i = 0; i < frames; i++)
            {
                int times = bits.CountOnes(Escape);
                uint error = times == Escape ? bits.Read(WholeBits) : ((uint)times << parameter) | bits.Read(parameter);
                channel[i] = UnZigZag(error) + Foretold(channel, i);
            }
            for (int i = 0; i < frames; i++)
                _block[2 * i + side] = (short)(side == 0 ? channel[i] : channel[i] + _block[2 * i]);
        }
        _unpacked = block;
    }

    /// <summary>Where a straight line through the two samples before it would go; samples before the block count as 0.</summary>
    private static int Foretold(ReadOnlySpan<int> samples, int index) => index switch
    {
        0 => 0,
        1 => samples[0],
        _ => 2 * samples[index - 1] - samples[index - 2],
    };

    private static uint ZigZag(int value) => (uint)((value << 1) ^ (value >> 31));

    private static int UnZigZag(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    /// <summary>Bits into bytes, the first bit into the lowest place.</summary>
    private sealed class BitWriter
    {
        private readonly List<byte> _bytes = [];
        private ulong _pending;
        private int _pendingBits;

        /// <summary>Writes the lowest bits of a value, up to 32 of them.</summary>
        public void Write(uint value, int count)
        {
            _pending |= (ulong)(value & (uint)((1ul << count) - 1)) << _pendingBits;
            _pendingBits += count;
            while (_pendingBits >= 8)
            {
                _bytes.Add((byte)_pending);
                (_pending, _pendingBits) = (_pending >> 8, _pendingBits - 8);
            }
        }

        /// <summary>What has been written, its last byte filled up, and begins anew.</summary>
        public byte[] Take()
        {
            if (_pendingBits > 0)
                Write(0, 8 - _pendingBits);
            byte[] written = [.. _bytes];
            _bytes.Clear();
            return written;
        }
    }

    private ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private int _next;
        private ulong _pending;
        private int _pendingBits;

        public uint Read(int count)
        {
            Fill(count);
            uint value = (uint)(_pending & ((1ul << count) - 1));
            (_pending, _pendingBits) = (_pending >> count, _pendingBits - count);
            return value;
        }

        /// <summary>Counts the ones before the next zero, which it takes too, or up to a most of them.</summary>
        public int CountOnes(int most)
        {
            Fill(most + 1);
            int ones = Math.Min(BitOperations.TrailingZeroCount(~_pending), most);
            int taken = ones == most ? ones : ones + 1;
            (_pending, _pendingBits) = (_pending >> taken, _pendingBits - taken);
            return ones;
        }

        private void Fill(int count)
        {
            while (_pendingBits < count)
            {
                ulong next = _next < _bytes.Length ? _bytes[_next] : 0ul;
                _next++;
                _pending |= next << _pendingBits;
                _pendingBits += 8;
            }
        }
    }
}
