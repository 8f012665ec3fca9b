/*
 * Compares the scene built for a map with the ArenaMap it was read from: walls, traps, signs and
 * grass. Each test case has its own match, in which it may load several maps one after another,
 * through LoadMap or directly through initMap. MapRandomer and GrassMapController are singletons
 * that describe the map loaded last, so their answers change with every load.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class LayoutObjectTests : IDisposable
{
    private readonly OfflineMatch _match = new();

    private static MapRandomer Maps => MapRandomer.Instance;

    private static GrassMapController Grass => GrassMapController.Instance;

    private Vector2 Place => _match.Hero.Owner.Position.XZ();

    public void Dispose() => _match.Dispose();

    [Fact]
    public void EveryMapIsSolidExactlyWhereItsSourceSays() => Assert.All(ArenaMapTests.ShippedIds, id =>
    {
        var layout = _match.LoadMap(id);
        var map = ArenaMap.Of(App.Current.Content, id);
        // Lists the cells under each wall by the centres of its unit squares. A wall is a box from
        // -0.5 to 0.5 stretched by its scale, so the centres are first brought into that range:
        // for a width of 3 they are -0.333, 0 and 0.333.
        var covered =
            from wall in layout.Child("walls").Children
            from x in Enumerable.Range(0, (int)wall.LocalScale.X)
            from y in Enumerable.Range(0, (int)wall.LocalScale.Y)
            let point = wall.ToWorld(new Vector3(x + 0.5f, y + 0.5f, 0) / wall.LocalScale - new Vector3(0.5f, 0.5f, 0))
            select (map.Grid.IndexOf(point.XZ()), wall.Tag);
        var solid =
            from cell in Enum.GetValues<Cell>()
            where cell.IsSolid()
            from place in map.Grid.PlacesOf(cell)
            select (map.Grid.IndexOf(place), cell.IsLow() ? "Wall" : "Walls");

        // Compares sorted lists, not sets, so a cell covered by two walls fails as well as one
        // left open.
        Assert.Equal(solid.Order(), covered.Order());
        Assert.Equal((map.Size, Resources.Require<Theme>(map.Theme)), (Maps.mapSize, Theme.Current));
    });

    [Theory]
    [InlineData(-9.5f, 13, Key.W)]
    [InlineData(-13, 9, Key.A)]
    public void AWallStopsAHeroUnlessItCanJumpAndThenItLeapsStraightAcross(float x, float z, Key toward)
    {
        _match.LoadMap(1, x, z);
        _match.Player.Hold(1, toward);
        Assert.InRange(Vector2.Distance(Place, new(x, z)), 1.4f, 1.7f);

        // Loading again puts the hero back at the start, so that the leap is measured from the
        // same spot as the walk.
        _match.LoadMap(1, x, z);
        _match.Hero.setThroughWall();
        _match.Player.KeyDown(toward);
        // Waits for the jump to begin before waiting for its end; the second wait alone would be
        // over at once.
        _match.Player.WaitUntil(() => _match.Hero.isJump);
        _match.Player.WaitUntil(() => !_match.Hero.isJump);
        var moved = Vector2.Abs(Place - new Vector2(x, z));
        // More than 4 units along one axis and almost nothing along the other: across the wall,
        // without drifting.
        Assert.True(MathF.Max(moved.X, moved.Y) > 4 && MathF.Min(moved.X, moved.Y) < 0.01f, $"moved by {moved}");
    }

    [Fact]
    public void ALoadReplacesTheLastMapWholly()
    {
        _match.LoadMap(10);
        var before = Scene.TakeCensus();
        _match.LoadMap(27);
        var tuft = Maps.Map!.Grid.PlacesOf(Cell.Grass).First();
        Assert.True(Grass.IsInGrass(tuft.X, tuft.Y) && Grass.IsInBlackRoom(7.5f, -7.5f));

        // Two loads without a step between them, so the objects of the replaced maps may still be
        // in the scene.
        Maps.initMap(23);
        Maps.initMap(10);
        // Looking up a name must find the trap of the new map and not one that is waiting to be
        // destroyed.
        Assert.False(Scene.FindNamed("spikes0")!.Parent!.Parent!.IsDoomed);
        Assert.False(Grass.IsInGrass(tuft.X, tuft.Y) || Grass.IsInBlackRoom(0, 0));
        // Lets the doomed objects go before the census is compared with that of the first load of
        // map 10.
        _match.Player.Step(2);
        Assert.Equal(before, Scene.TakeCensus());
    }

    /// <summary>
    /// Map 0 must leave the present layout standing, whereas 25 switches it off and still yields a
    /// size.
    /// </summary>
    [Fact]
    public void ARoomWithoutAMapKeepsTheLastAndAnUnknownMapKeepsItsSize()
    {
        var layout = _match.LoadMap(23);
        Maps.initMap(0);
        Assert.True(layout.IsActive);
        Maps.initMap(25);
        Assert.Equal((false, 140), (layout.IsActive, Maps.mapSize));
    }

    [Fact]
    public void TrapsAndCountersStandWhereTheServerHasThem()
    {
        var layout = _match.LoadMap(23);
        var map = Maps.Map!;
        // A sign's name counts on from FirstChestId, which is how a chest's id leads to its sign.
        foreach (var (index, chest) in map.Chests.Index())
            Assert.Equal(chest, layout.Child($"map/eatTime{ArenaMap.FirstChestId + index}/text").Position.XZ());
        Assert.Equal(map.MonsterPlaces[0], Scene.FindTagged("Monster")!.Child("1").Position.XZ());
        Assert.Equal(map.Saws[3].From, Scene.FindNamed("circularSaw3")!.Position.XZ());
    }

    [Fact]
    public void SpikesTouchOnlyWhileRaisedAndASawAlways()
    {
        _match.LoadMap(11);
        var touched = _match.Hero.Owner.Add<Touches>().Tags;
        // Just inside the corner of the spikes' area, so the hero stands over them while they are
        // down.
        _match.Hero.Owner.Position = (Maps.Map!.Spikes[1].Min + new Vector2(0.1f)).OnGround() with { Y = 1 };
        _match.Player.Step(2);
        Assert.DoesNotContain("Trap", touched);

        // Raises the spikes by hand instead of waiting for their cycle, and brings the saw to the
        // hero so that one pair of steps covers both.
        Scene.FindNamed("spikes1")!.Child("map").LocalPosition = new Vector3(0, 0, 0.85f);
        Scene.FindNamed("circularSaw0")!.Position = _match.Hero.Owner.Position with { Y = 0.5f };
        _match.Player.Step(2);
        Assert.Superset(new HashSet<string> { "Trap", "Circular" }, touched);
    }

    [Theory]
    [InlineData(27)]
    [InlineData(28)]
    public void GrassHidesExactlyWhereItGrows(int id)
    {
        _match.LoadMap(id);
        var grid = Maps.Map!.Grid;
        // Probes 0.4 off the centre, near a corner but still within the same unit cell, so that a
        // lookup shifted by part of a cell is noticed.
        static bool Hides(Vector2 place) => Grass.IsInGrass(place.X + 0.4f, place.Y - 0.4f);
        Assert.All(grid.PlacesOf(Cell.Grass), place => Assert.True(Hides(place)));
        Assert.DoesNotContain(grid.PlacesOf(Cell.Floor), Hides);
        Assert.DoesNotContain(Grass.tiles.Values, tile => tile.IsActive);
    }

    /// <summary>
    /// Keeps every tag met since it was added, so a missing tag means no contact in any step so
    /// far.
    /// </summary>
    private sealed class Touches : Component, ITriggerListener
    {
        public HashSet<string> Tags { get; } = [];

        public void WhenTriggerEntered(Collider other) => Tags.Add(other.Tag);
    }
}
