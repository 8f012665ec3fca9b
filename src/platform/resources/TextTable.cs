namespace Velmoro.Platform;

/// <summary>The text of a tab-separated table: the resource "CSV/skill" is the file tables/CSV/skill.tsv.</summary>
public sealed record TextTable(string Text) : IResource<TextTable>
{
    static TextTable? IResource<TextTable>.Load(ContentLibrary content, string path) =>
        content.ReadText($"tables/{path}.tsv") is { } text ? new TextTable(text) : null;
}
