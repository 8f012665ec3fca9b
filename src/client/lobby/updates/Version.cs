using System.Globalization;

namespace Velmoro.Client;

/// <summary>A dotted version, compared number by number. Of two that agree as far as both go, the longer is the later.</summary>
/// <remarks>
/// A piece is read only when a comparison reaches it, so 1.x is below 2.0; comparing up to a piece that is not a number throws
/// <see cref="FormatException"/>.
/// </remarks>
public sealed record Version(string Text)
{
    private readonly string[] m_Codes = Text.Split('.');

    public static bool operator <(Version a, Version b) => Compare(a, b) < 0;

    public static bool operator >(Version a, Version b) => Compare(a, b) > 0;

    public static bool operator <=(Version a, Version b) => Compare(a, b) <= 0;

    public static bool operator >=(Version a, Version b) => Compare(a, b) >= 0;

    public bool Equals(Version? other) =>
        other is not null && m_Codes.Length == other.m_Codes.Length && Compare(this, other) == 0;

    public override int GetHashCode() => m_Codes.Length;

    public override string ToString() => Text;

    private static int Compare(Version a, Version b)
    {
        int shared = Math.Min(a.m_Codes.Length, b.m_Codes.Length);
        for (int i = 0; i < shared; i++)
        {
            int order = Number(a.m_Codes[i]).CompareTo(Number(b.m_Codes[i]));
            if (order != 0)
                return order;
        }
        return a.m_Codes.Length.CompareTo(b.m_Codes.Length);
    }

    private static int Number(string code) => int.Parse(code, CultureInfo.InvariantCulture);
}
