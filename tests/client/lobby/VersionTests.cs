/*
 * Pins down how the client's Version orders dotted version texts, by checking all six operators
 * against one expected result and by checking which texts cannot be compared; the alias keeps the
 * name from meaning System.Version.
 */
using Version = Velmoro.Client.Version;

namespace Velmoro.Tests;

public sealed class VersionTests
{
    /// <summary>
    /// With equal leading pieces the shorter version is earlier, and 01 equals 1. An x does no harm
    /// when an earlier piece already decides.
    /// </summary>
    [Theory]
    [InlineData("1.0", "1.0.0", true, false)]
    [InlineData("1.5", "2.0", true, false)]
    [InlineData("1.0.56", "1.1.0", true, false)]
    [InlineData("01.2", "1.2", false, true)]
    [InlineData("1.x", "2.0", true, false)]
    [InlineData("2.0.x", "1.9", false, false)]
    public void PiecesAreComparedInTurnAsFarAsTheyDecide(string a, string b, bool isEarlier, bool isSame)
    {
        Version first = new(a), second = new(b);
        Assert.Equal((isEarlier, !isEarlier && !isSame), (first < second, first > second));
        Assert.Equal((!isEarlier, isSame), (first >= second, first == second));
        Assert.Equal((isEarlier || isSame, !isSame), (first <= second, first != second));
    }

    /// <summary>
    /// Here the first pieces tie, so the x or the empty piece is reached and parsing it throws.
    /// </summary>
    [Theory]
    [InlineData("1.x", "1.0")]
    [InlineData("1..2", "1.0.2")]
    public void APieceThatIsNoNumberCannotBeCompared(string a, string b) =>
        Assert.Throws<FormatException>(() => new Version(a) < new Version(b));
}
