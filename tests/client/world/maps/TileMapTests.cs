/*
 * Tests the drawing of map numbers for an arena and the handing out of free cells within a map.
 * TileMapManager keeps the cells still available; readTileMap fills them for the current map, and
 * randomXY takes one out at each call.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class TileMapTests : IDisposable
{
    private readonly OfflineMatch _match = new();

    private static TileMapManager Tiles => TileMapManager.Instance;

    public void Dispose() => _match.Dispose();

    [Theory]
    [InlineData(EArenaType.eLow, 2)]
    [InlineData(EArenaType.eDark, 9)]
    public void TheArenaDecidesWhichMapsAreDrawn(EArenaType arena, int maps)
    {
        AgeManager.Instance.arenaType = arena;
        var drawn = new SortedSet<int>();
        // With nine maps drawn evenly, the chance that 200 draws miss a given one is (8/9)^200,
        // under one in a billion.
        for (int i = 0; i < 200; i++)
        {
            MapRandomer.Instance.randomMapId();
            drawn.Add(Tiles.id);
        }
        Assert.Equal(Enumerable.Range(1, maps), drawn);
    }

    [Fact]
    public void EveryMatchHandsOutEachFreeCellOfItsMapOnce()
    {
        // Map 3 comes twice to show that reading it again restores the cells used up before.
        foreach (int id in (int[])[3, 5, 3])
        {
            MapRandomer.Instance.currentMapId = id;
            Tiles.readTileMap();
            var grid = ArenaMap.Of(App.Current.Content, id).Grid;
            var free = Enum.GetValues<Cell>().Where(cell => !cell.IsSolid()).SelectMany(grid.PlacesOf).ToHashSet();
            while (free.Count > 0)
                Assert.True(free.Remove(Tiles.randomXY(out _)));
            Assert.Throws<InvalidOperationException>(() => Tiles.randomXY(out _));
        }

        // Nothing is left at this point, and removeXY gives a place back. The next draw must
        // return (0.5, -0.5), not the place at x 25.
        Tiles.removeXY(25, 0);
        Tiles.removeXY(0.5f, -0.5f);
        Assert.Equal((new Vector2(0.5f, -0.5f), new Vector2(20, 20)), (Tiles.randomXY(out var cell), cell));
    }
}
