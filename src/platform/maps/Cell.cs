namespace Velmoro.Platform;

/// <summary>What a square of a map holds. The value is its character in the map's grid.</summary>
public enum Cell
{
    Floor = '.',
    Stone = '#',
    Crate = 'x',
    Rock = 'o',
    Bush = 'b',
    Tree = 'T',

    /// <summary>The theme's own tall prop, such as a cactus.</summary>
    Landmark = '*',
    Grass = ',',
    Spikes = '^',
    Spawn = 'S',
    Chest = 'C',
    Monster = 'M',
}

public static class CellExtensions
{
    public static bool IsSolid(this Cell cell) => cell.IsLow() || cell.IsTall();

    public static bool IsLow(this Cell cell) => cell is Cell.Stone or Cell.Crate or Cell.Rock or Cell.Bush;

    public static bool IsTall(this Cell cell) => cell is Cell.Tree or Cell.Landmark;
}
