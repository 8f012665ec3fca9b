using System.Globalization;

namespace Velmoro.Server;

/// <summary>One row of a tab-separated table. An empty or missing cell reads as the fallback.</summary>
public readonly struct TableRow(string line)
{
    private readonly string[] _cells = line.Split('\t');

    public string Text(int cell) => cell < _cells.Length ? _cells[cell] : "";

    public int Int(int cell) => (int)Number(cell);

    public double Number(int cell, double fallback = 0) =>
        Text(cell) is "" ? fallback : double.Parse(Text(cell), CultureInfo.InvariantCulture);

    public int[] Ints(int cell) =>
        [.. Text(cell).Split(';', StringSplitOptions.RemoveEmptyEntries).Select(id => int.Parse(id, CultureInfo.InvariantCulture))];
}

/// <summary>A row of the skill table. The names are those of the wire.</summary>
public sealed record SkillRow(
    int type, int ContentID, double ModiHit, double ModiDefence, double ModiSpeed, double ModiDistance, double ModiArrowSpeed,
    double ModiHitInter, double ModiHP, double rate, int maxLevel, double value1, double value2, double value3, double value4,
    double repel, double arrowScale, string icon, string path)
{
    public SkillRow(TableRow row)
        : this(
            row.Int(1), row.Int(3), row.Number(4, 1), row.Number(5, 1), row.Number(6, 1), row.Number(7, 1), row.Number(8, 1),
            row.Number(9, 1), row.Number(10), row.Number(20, 1), row.Int(11), row.Number(12), row.Number(13), row.Number(14),
            row.Number(15), row.Number(18, 1), row.Number(19, 1), row.Text(17), row.Text(21))
    { }
}

/// <param name="SoldFor">What the hero costs; null for one that only an event or a purchase gives.</param>
public sealed record SkinRow(int Id, int HitPoints, int[] Skills, Currency? SoldFor, int Price)
{
    private const int HitPointsPerCell = 25;

    public SkinRow(TableRow row)
        : this(row.Int(1), row.Int(4) * HitPointsPerCell, row.Ints(5), row.Int(8) is 1 or 2 ? (Currency)row.Int(8) : null, row.Int(9)) { }
}

/// <summary>The tables that the server shares with the client, read from the same files.</summary>
public sealed class GameTables(ServerOptions options)
{
    public IReadOnlyDictionary<int, SkillRow> Skills =>
        field ??= Rows("CSV/skill", headerLines: 4).Select(row => new SkillRow(row)).ToDictionary(skill => skill.type);

    public IReadOnlyDictionary<int, SkinRow> Skins =>
        field ??= Rows("CSV/skin", headerLines: 4).Select(row => new SkinRow(row)).ToDictionary(skin => skin.Id);

    public string TextOf(string table) => options.Content.Require<TextTable>(table).Text;

    public IEnumerable<TableRow> Rows(string table, int headerLines) =>
        TextOf(table).Split('\n').Skip(headerLines).Where(line => line.Length > 0).Select(line => new TableRow(line));
}
