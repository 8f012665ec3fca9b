namespace Velmoro.Client;

/// <summary>Hands out the free cells of the offline map, so that no pickup lies in an obstacle or on another.</summary>
public sealed class TileMapManager : Singleton<TileMapManager>
{
    private const int Free = 0;
    private const int Taken = 1;
    private const int MiddleCell = 20;
    private const float PixelsPerUnit = 100;

    public int id = 1;
    public int width;
    public int tilewidth;

    /// <summary>The grid of the running match, by row and column.</summary>
    public int[,] tiledata = { };

    private readonly Dictionary<int, TileMap> tileDic = [];

    /// <summary>Starts afresh on the grid of the map that was drawn last.</summary>
    public void readTileMap()
    {
        id = MapRandomer.Instance.currentMapId;
        copyto();
    }

    /// <summary>Frees every cell that is not in an obstacle.</summary>
    public void copyto()
    {
        if (!tileDic.TryGetValue(id, out var stored))
        {
            var text = Resources.Require<TileMapText>(FormattableString.Invariant($"{TileMapText.PathPrefix}{id}"));
            tileDic[id] = stored = TileMap.Parse(text.Xml);
        }
        (width, tilewidth, tiledata) = (stored.width, stored.tilewidth, (int[,])stored.cells.Clone());
    }

    /// <summary>Takes a free cell at random and answers its world x and z.</summary>
    /// <param name="cell">Its column and row.</param>
    public Vector2 randomXY(out Vector2 cell)
    {
        if (!hasFreeCell())
            throw new InvalidOperationException("The map has no free cell left.");

        int column, row;
        do
            (column, row) = (Rng.Range(0, width), Rng.Range(0, width));
        while (tiledata[row, column] != Free);

        tiledata[row, column] = Taken;
        cell = new Vector2(column, row);
        int half = tilewidth / 2;
        return new Vector2(tilewidth * (column - MiddleCell) + half, tilewidth * (MiddleCell - row) - half) / PixelsPerUnit;
    }

    /// <summary>Frees the cell at a place that <see cref="randomXY"/> gave out.</summary>
    public void removeXY(float x, float z)
    {
        int half = tilewidth / 2;
        int column = (int)((PixelsPerUnit * x - half) / tilewidth + MiddleCell);
        int row = (int)(MiddleCell - (PixelsPerUnit * z + half) / tilewidth);
        if (column >= 0 && column < width && row >= 0 && row < width)
            tiledata[row, column] = Free;
    }

    private bool hasFreeCell()
    {
        foreach (int cell in tiledata)
        {
            if (cell == Free)
                return true;
        }
        return false;
    }
}
