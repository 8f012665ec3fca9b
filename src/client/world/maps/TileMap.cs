using System.Globalization;
using System.Xml.Linq;

namespace Velmoro.Client;

/// <summary>A parsed tile grid: 0 is a free cell, by row and column.</summary>
public sealed record TileMap(int width, int tilewidth, int[,] cells)
{
    /// <summary>Reads a TMX document whose rows each have a line of their own and end with a comma.</summary>
    public static TileMap Parse(string xml)
    {
        var map = XElement.Parse(xml);
        int Attribute(string name) => (int?)map.Attribute(name) ?? throw new FormatException($"The tile map has no {name}.");

        var cells = new int[Attribute("width"), Attribute("height")];
        string data = map.Element("layer")?.Element("data")?.Value ?? throw new FormatException("The tile map has no data.");
        foreach (var (row, line) in data.Split('\n')[1..^1].Index())
        {
            foreach (var (column, cell) in line.Split(',')[..^1].Index())
                cells[row, column] = int.Parse(cell, CultureInfo.InvariantCulture);
        }
        return new TileMap(Attribute("width"), Attribute("tilewidth"), cells);
    }
}

/// <summary>The resource "map/map7": the solid cells of map 7 as a TMX document.</summary>
public sealed record TileMapText(string Xml) : IResource<TileMapText>
{
    public const string PathPrefix = "map/map";

    static TileMapText? IResource<TileMapText>.Load(ContentLibrary content, string path)
    {
        if (!path.StartsWith(PathPrefix, StringComparison.Ordinal)
            || content.Load<ArenaMap>(path[PathPrefix.Length..]) is not { } map)
        {
            return null;
        }

        var indices = Enumerable.Range(0, map.Grid.Side);
        string Line(int row) => string.Concat(indices.Select(column => map.Grid[column, row].IsSolid() ? "1," : "0,"));
        return new TileMapText(FormattableString.Invariant($"""
            <map width="{map.Grid.Side}" height="{map.Grid.Side}" tilewidth="100" tileheight="100"><layer><data encoding="csv">
            {string.Join('\n', indices.Select(Line))}
            </data></layer></map>
            """));
    }
}
