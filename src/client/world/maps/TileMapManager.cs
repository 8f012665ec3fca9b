namespace Velmoro.Client;

/// <summary>Hands out the free cells of the offline map.</summary>
public sealed class TileMapManager : Singleton<TileMapManager>
{
    // TODO: read the map's grid; until then every cell starts free.
    private const int Side = 40;
    private const float Edge = (Side - 1) / 2f;

    private readonly bool[,] tiledata = new bool[Side, Side];

    /// <summary>Frees every cell that is not a wall.</summary>
    public void copyto() => Array.Clear(tiledata);

    /// <summary>Takes a free cell, and answers its world x and z.</summary>
    public Vector2 randomXY(out Vector2 cell)
    {
        int column, row;
        do
            (column, row) = (Rng.Range(0, Side), Rng.Range(0, Side));
        while (tiledata[row, column]);
        tiledata[row, column] = true;
        cell = new Vector2(column, row);
        return new Vector2(column - Edge, Edge - row);
    }

    public void removeXY(float x, float z) => tiledata[(int)(Edge - z), (int)(x + Edge)] = false;
}
