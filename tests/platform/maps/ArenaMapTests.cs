/*
 * Checks the reading of map files and the shipped maps themselves. Read writes a small map into a
 * temporary folder to try out the symmetries and the error messages, while Map loads a shipped one
 * by its id. The theories over Shipped then check that each of these maps has the size, spawn
 * places and traps its id calls for, and that a hero two cells wide can get everywhere.
 */
namespace Velmoro.Tests;

public sealed class ArenaMapTests
{
    /// <summary>
    /// Kept in rising order, because the theme test takes the first nine entries as the offline
    /// maps.
    /// </summary>
    public static readonly int[] ShippedIds = [.. Enumerable.Range(1, 23), 27, 28];

    public static TheoryData<int> Shipped => new(ShippedIds);

    private static ArenaMap Map(int id) => ArenaMap.Of(HeadlessApp.ShippedContent, id);

    /// <summary>
    /// Mirror reflects the drawn quarter to the right and downwards, pinwheel turns it clockwise by
    /// 90 degrees from quarter to quarter, and halfTurn turns the drawn upper half by 180 degrees.
    /// </summary>
    [Theory]
    [InlineData("mirror", ".#|..", ".##.|....|....|.##.")]
    [InlineData("pinwheel", ".#|..", ".#..|...#|#...|..#.")]
    [InlineData("halfTurn", ".#..|#...", ".#..|#...|...#|..#.")]
    public void TheDrawnPartIsRepeatedOverTheMap(string symmetry, string drawn, string whole)
    {
        var grid = Read(symmetry, drawn).Grid;
        var rows = Enumerable.Range(0, 4)
            .Select(row => string.Concat(Enumerable.Range(0, 4).Select(column => (char)grid[column, row])));
        Assert.Equal(whole, string.Join('|', rows));
    }

    /// <summary>
    /// The 3 is the line of the "grid:" key in the file that Read writes; the row in the message
    /// counts within the grid.
    /// </summary>
    [Theory]
    [InlineData(".#|.", "expected 2 rows of 2 cells")]
    [InlineData("..|?.", "'?' in row 2 is no cell")]
    public void AFaultyGridNamesItsFile(string drawn, string problem) =>
        Assert.Equal($"maps/1.yaml:3: {problem}", Assert.Throws<ContentException>(() => Read("mirror", drawn)).Message);

    [Theory]
    [MemberData(nameof(Shipped))]
    public void AMapHasWhatItsModesNeed(int id)
    {
        var map = Map(id);
        Assert.Equal(id switch { <= 18 => 40, <= 22 => 65, 23 => 140, _ => 120 }, map.Size);
        Assert.True(map.SpawnPlaces.Count >= 10);
        // Places pair up through the middle of the map: the first is the last one negated, the
        // second the last but one, and so on.
        Assert.Equal(map.SpawnPlaces.Reverse(), map.SpawnPlaces.Select(place => -place));
        Assert.Equal(id == 23, map.Chests.Count > 0);
        Assert.Equal(id >= 27, map.Room is not null && map.HasGrass);

        // Only a server moves traps, and offline there is none.
        Assert.Equal(id is >= 10 and <= 23, map.Spikes.Count + map.Saws.Count > 0);
        Assert.All(map.Saws, saw =>
        {
            // From may lie on either side of To, so the corners are sorted before the box grows by
            // the saw's radius. No wall may reach into the strip the saw runs over.
            var swept = new Rect(Vector2.Min(saw.From, saw.To), Vector2.Max(saw.From, saw.To)).Grow(ArenaMap.SawRadius);
            Assert.All(map.Walls, wall => Assert.True(wall.Area.Intersect(swept).IsEmpty));
        });
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void AGrownHeroCanReachEveryFreeCell(int id)
    {
        var grid = Map(id).Grid;
        (int X, int Y)[] footprint = [(0, 0), (1, 0), (0, 1), (1, 1)];
        bool IsFree(int column, int row) => grid.Contains(column, row) && !grid[column, row].IsSolid();

        // Holds the positions where a block of two by two cells is free, each named by its lowest
        // column and row. Walking over these blocks means that a gap one cell wide does not let
        // the hero through.
        var visited = new HashSet<(int X, int Y)>();
        var pending = new Stack<(int X, int Y)>([(0, 0)]);
        while (pending.TryPop(out var at))
        {
            // The footprint is tested first, so a blocked position never counts as visited. Add
            // returns false for a known one, which ends the search.
            if (footprint.All(step => IsFree(at.X + step.X, at.Y + step.Y)) && visited.Add(at))
                Array.ForEach([(at.X + 1, at.Y), (at.X - 1, at.Y), (at.X, at.Y + 1), (at.X, at.Y - 1)], pending.Push);
        }

        // A free cell is reached if one of the four blocks covering it was visited: for (5, 5)
        // those at (5, 5), (4, 5), (5, 4) and (4, 4).
        Assert.Empty(
            from row in Enumerable.Range(0, grid.Side)
            from column in Enumerable.Range(0, grid.Side)
            where IsFree(column, row) && !footprint.Any(step => visited.Contains((column - step.X, row - step.Y)))
            select (column, row));
    }

    [Fact]
    public void NoTwoMapsShareALayoutAndOfflinePlayShowsEveryTheme()
    {
        Assert.Distinct(ShippedIds.Select(id => string.Concat(Map(id).Walls)));
        var offlineThemes = ShippedIds[..9].Select(id => Map(id).Theme).Distinct().Order();
        // Equal lists mean that each theme file is used by one of maps 1 to 9, and that these name
        // no other theme.
        Assert.Equal(HeadlessApp.ShippedContent.List("themes", ".yaml"), offlineThemes);
    }

    private static ArenaMap Read(string symmetry, string rows)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(Directory.CreateDirectory(Path.Combine(folder.Path, "maps")).FullName, "1.yaml");
        // Each row is indented by two spaces to stay inside the YAML block that "grid: |" opens.
        File.WriteAllText(file, $"size: 4\nsymmetry: {symmetry}\ngrid: |\n  {rows.Replace("|", "\n  ")}\n");
        return ArenaMap.Of(new ContentLibrary([folder.Path]), 1);
    }
}
