/*
 * Keeps key frames in order of their share and blends between the two around a requested share.
 * Reading refuses an empty curve, so sampling can count on one key at least.
 */
namespace Velmoro.Platform;

/// <summary>Key frames over a clip. Content writes {share of the length: value}, or a list of evenly spaced values.</summary>
public sealed class Curve : IContentValue<Curve>
{
    private readonly (float At, Vector3 Value)[] _keys;

    private Curve((float At, Vector3 Value)[] keys) => _keys = keys;

    static Curve IContentValue<Curve>.Read(DataNode node)
    {
        (float At, Vector3 Value)[] keys = node is MapNode
            ? [.. node.Entries.Select(entry => (entry.Key.Read<float>(), entry.Value.Read<Vector3>())).OrderBy(key => key.Item1)]
            : [.. node.Items.Select((item, i) => (i / Math.Max(node.Items.Count - 1f, 1), item.Read<Vector3>()))];
        return keys.Length > 0 && keys.All(key => key.At is >= 0 and <= 1)
            ? new Curve(keys)
            : throw node.Error("a curve needs keys, each at a share of the clip from 0 to 1");
    }

    public Vector3 Sample(float share, Ease ease)
    {
        int next = 0;
        // Passing keys at the share itself leaves the next one strictly later, so two keys at one
        // share cannot make the division below one by zero.
        while (next < _keys.Length && _keys[next].At <= share)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        // Between keys at 0.5 and 1, a share of 0.75 hands the ease 0.5.
        return Vector3.Lerp(from.Value, to.Value, ease.At((share - from.At) / (to.At - from.At)));
    }
}
