namespace Velmoro.Client;

/// <summary>A dotted version, compared number by number. Of two that agree as far as both go, the longer is the later.</summary>
public sealed record Version(string Text)
{
    private readonly string[] m_Codes = Text.Split('.');

    /// <summary>Comparing a version that is not valid throws.</summary>
    public bool IsValid => m_Codes.All(code => int.TryParse(code, out _));

    public static bool operator <(Version a, Version b) => Compare(a, b) < 0;

    public static bool operator >(Version a, Version b) => Compare(a, b) > 0;

    public static bool operator <=(Version a, Version b) => Compare(a, b) <= 0;

    public static bool operator >=(Version a, Version b) => Compare(a, b) >= 0;

    public bool Equals(Version? other) => other is not null && Compare(this, other) == 0;

    public override int GetHashCode() => m_Codes.Aggregate(0, (hash, code) => HashCode.Combine(hash, int.Parse(code)));

    public override string ToString() => Text;

    private static int Compare(Version a, Version b) => a.Numbers().AsSpan().SequenceCompareTo(b.Numbers());

    private int[] Numbers() => Array.ConvertAll(m_Codes, int.Parse);
}
