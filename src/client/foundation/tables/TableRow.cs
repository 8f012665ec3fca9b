using System.Globalization;

namespace Velmoro.Client;

/// <summary>One line of a tab-separated table. A cell that cannot be read throws, naming the table and line.</summary>
/// <param name="Piece">The line's place in the file, counted from 0 with the headers and blank lines.</param>
public sealed record TableRow(string Table, int Piece, string[] Cells)
{
    public string this[int cell] => cell < Cells.Length ? Cells[cell] : throw Error($"there is no cell {cell}");

    /// <summary>
    /// The lines from <paramref name="firstPiece"/> on that are not blank. What follows the last line feed is read
    /// only with <paramref name="toTheEnd"/>.
    /// </summary>
    public static IEnumerable<TableRow> Read(string table, int firstPiece, bool toTheEnd = false)
    {
        string[] pieces = Resources.Require<TextTable>(table).Text.Split('\n');
        return pieces.Index()
            .Take(firstPiece..(toTheEnd ? ^0 : ^1))
            .Where(piece => piece.Item.Length > 0)
            .Select(piece => new TableRow(table, piece.Index, piece.Item.Split('\t')));
    }

    public int Int(int cell) => Parse<int>(this[cell]);

    public float Float(int cell) => Parse<float>(this[cell]);

    /// <summary>The number in a cell that may be empty.</summary>
    public T Number<T>(int cell, T whenEmpty) where T : INumber<T> => this[cell].Length == 0 ? whenEmpty : Parse<T>(this[cell]);

    /// <summary>The numbers of a cell that holds a list; none when it is empty.</summary>
    public T[] Numbers<T>(int cell, char separator) where T : INumber<T> =>
        this[cell].Length == 0 ? [] : Array.ConvertAll(this[cell].Split(separator), Parse<T>);

    public ContentException Error(string problem) => new($"{Table}:{Piece + 1}: {problem}");

    private T Parse<T>(string text) where T : INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"'{text}' is not a number");
}
