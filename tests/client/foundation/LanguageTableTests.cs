/*
 * Loads the rows of CSV/language once and compares them with each other and with the ids that
 * regular expressions find in the source and template folders. Failing rows or ids end up in the
 * assertion message, so a failure names its culprit.
 */
using System.Text.RegularExpressions;
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>Holds the shipped language table against the code and the templates that name its texts.</summary>
public sealed partial class LanguageTableTests
{
    /// <summary>
    /// Three cells come before the texts, so eight languages make a row of 11.
    /// </summary>
    private const int FirstLanguage = 3;

    /// <summary>
    /// Skips four header lines and the empty piece after the final line break. Without that break
    /// the last real row would be lost.
    /// </summary>
    private static readonly string[][] Rows =
    [
        .. HeadlessApp.ShippedContent.Require<TextTable>("CSV/language").Text.Split('\n')[4..^1].Select(line => line.Split('\t')),
    ];

    [Fact]
    public void EveryRowHasEightTextsWithTheSamePlaceholders() => Assert.Empty(Rows
        .Where(row => row.Length != 11 || row[FirstLanguage..].Any(text => text == "" || Slots(text) != Slots(row[^1])))
        .Select(row => string.Join('|', row)));

    [Fact]
    public void NoIdIsWrittenTwice() => Assert.Distinct(Rows.Select(row => row[1]));

    [Fact]
    public void NoOtherTextReadsLikeTheNoNetworkToastWhichIsSuppressedByItsText()
    {
        string[] toast = Rows.Single(row => row[1] == "no_network_connection");
        // Cells are compared column by column, since only an equal text in the same language would
        // be suppressed too.
        Assert.DoesNotContain(Rows.Except([toast]), row =>
            row.Zip(toast).Skip(FirstLanguage).Any(pair => pair.First == pair.Second));
    }

    [Theory]
    [InlineData("../src/client", "*.cs")]
    [InlineData("templates", "*.yaml")]
    public void EveryIdThatIsNamedExists(string folder, string files)
    {
        var pattern = files == "*.cs" ? IdsInCode : IdInTemplate;
        var named = Directory.EnumerateFiles(Path.Combine(ContentLibrary.ShippedRoot, folder), files, SearchOption.AllDirectories)
            .SelectMany(file => pattern.Matches(File.ReadAllText(file)))
            .SelectMany(match => match.Groups["id"].Captures.Select(id => id.Value))
            .ToList();

        // Guards against a wrong folder or pattern, which would find nothing and let the next
        // check pass.
        Assert.NotEmpty(named);
        Assert.Empty(named.Except(Rows.Select(row => row[1])));
    }

    // The whole literals in a look-up's first argument, or assigned to a label's id. Ids built from parts are not seen.
    [GeneratedRegex("""
        (?:LanguageManager\.(?:Text|Format)|getLanguageByTID)\((?:[^"$,;()]*"(?<id>\w+)"(?!\ \+))+
        | \bTextId\ =(?:[^"$;()]*"(?<id>\w+)"(?!\ \+))+
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex IdsInCode { get; }

    /// <summary>
    /// The word boundary stops the match from backing off a letter to get past the $ check and
    /// reporting a shortened id.
    /// </summary>
    [GeneratedRegex("""\b(?:text|title|placeholder)Id: "?(?<id>\w+)\b(?!\$)""", RegexOptions.IgnoreCase)]
    private static partial Regex IdInTemplate { get; }

    /// <summary>
    /// Leaves out the closing brace, so a slot with a format after its number still counts as the
    /// same slot.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Slot { get; }

    /// <summary>
    /// Order and repeats do not matter: "{1} {0} {1}" gives "{0{1".
    /// </summary>
    private static string Slots(string text) => string.Concat(Slot.Matches(text).Select(slot => slot.Value).Distinct().Order());
}
