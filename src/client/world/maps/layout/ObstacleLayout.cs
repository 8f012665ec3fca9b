/*
 * Turns a map's data into scene objects in two stages. Load finds the ArenaMap and plans its
 * scenery into one mesh; Instantiate then fills a copy of the layout template with walls, spikes,
 * saws and chests and, where the map has them, monster places, grass and a room. Instantiate hands
 * on the mesh that Load planned, so planning is not repeated. Templates and the layout's children
 * are looked up by name, so these names must match the prefabs.
 */
using System.Globalization;

namespace Velmoro.Client;

/// <summary>The resource "prefab/Obstacle/obstacle7": makes the objects of map 7 from its source.</summary>
public sealed class ObstacleLayout : IResource<ObstacleLayout>
{
    public const string PathPrefix = Folder + "obstacle";

    private const string Folder = "prefab/Obstacle/";

    private readonly Mesh _scenery;

    private ObstacleLayout(ArenaMap map, Mesh scenery) => (Map, _scenery) = (map, scenery);

    public ArenaMap Map { get; }

    /// <summary>
    /// The text after the prefix is the map's key: "prefab/Obstacle/obstacle7" loads the ArenaMap
    /// "7". A path without the prefix, or a map that is not found, gives null before any scenery is
    /// planned.
    /// </summary>
    static ObstacleLayout? IResource<ObstacleLayout>.Load(ContentLibrary content, string path) =>
        path.StartsWith(PathPrefix, StringComparison.Ordinal) && content.Load<ArenaMap>(path[PathPrefix.Length..]) is { } map
            ? new ObstacleLayout(map, new SceneryPlanner(content, map).Plan())
            : null;

    /// <summary>Builds the scenery's triangles, which the map's first frame would otherwise wait for.</summary>
    public void BuildScenery(ContentLibrary content)
    {
        var theme = content.Require<Theme>(Map.Theme);
        foreach (var piece in _scenery.Pieces)
            piece.Model.GeometryFor(theme, Detail.Scenery);
    }

    public SceneObject Instantiate(SceneObject parent)
    {
        var layout = Resources.Instantiate(Folder + "layout", parent);
        var floor = layout.Child("floor");
        Dress(floor);
        foreach (var wall in Map.Walls)
            AddWall(layout.Child("walls"), wall);
        foreach (var (index, field) in Map.Spikes.Index())
            ShapeSpikes(Place("spikes", index, floor, field.Center), field.Size);
        foreach (var (index, rail) in Map.Saws.Index())
            Place("circularSaw", index, floor, rail.From);
        // The number in a chest's name is FirstChestId plus its index, whereas spikes and saws
        // count from 0.
        foreach (var (index, chest) in Map.Chests.Index())
            Place("eatTime", ArenaMap.FirstChestId + index, layout.Child("map"), chest);
        if (Map.MonsterPlaces.Count > 0)
            AddMonsterPlaces(floor);
        if (Map.HasGrass)
            AddGrass(layout);
        if (Map.Room is { } room)
            AddRoom(layout, room.Size);
        return layout;
    }

    private static SceneObject Place(string template, int number, SceneObject parent, Vector2 at)
    {
        var placed = Resources.Instantiate(Folder + template, parent);
        (placed.Name, placed.LocalPosition) = (FormattableString.Invariant($"{template}{number}"), at.OnGround());
        return placed;
    }

    // A wall's length lies along its own y, so that its z angle is the heading which jumps and rebounds go by.
    private static void AddWall(SceneObject walls, MapWall shape)
    {
        var wall = Resources.Instantiate(Folder + (shape.IsLow ? "wall" : "tallWall"), walls);
        var size = shape.Area.Size;
        wall.LocalPosition = new Vector3(shape.Area.Center, 0);
        // A 6 by 2 area gets the scale 2 by 6 and a turn of 90, which lays its long side along x
        // again. A square one stays at 0.
        wall.LocalEuler = new Vector3(0, 0, size.X > size.Y ? 90 : 0);
        wall.LocalScale = new Vector3(MathF.Min(size.X, size.Y), MathF.Max(size.X, size.Y), 1);
    }

    private static void ShapeSpikes(SceneObject spikes, Vector2 size)
    {
        var trigger = spikes.Require<BoxCollider>("map");
        trigger.Size = new Vector3(size, trigger.Size.Z);

        var points = spikes.Require<MeshRenderer>("map/points");
        // Centres the unit tiles on the object: a size of 4 by 2 puts them from (-1.5, -0.5) to
        // (1.5, 0.5). The casts below drop fractions, so 2.5 gives two tiles.
        var corner = (Vector2.One - size) / 2;
        var tiles =
            from x in Enumerable.Range(0, (int)size.X)
            from z in Enumerable.Range(0, (int)size.Y)
            select new MeshPiece(points.Model!, Matrix4x4.CreateTranslation((corner + new Vector2(x, z)).OnGround()));
        points.Mesh = new Mesh([.. tiles]);
    }

    private static void AddRoom(SceneObject layout, Vector2 size)
    {
        Resources.Instantiate(Folder + "roofBox", layout).LocalScale = new Vector3(size, 1);
        // This one takes the room's second measure on z, while the roof box takes it on y.
        Resources.Instantiate(Folder + "BlackRoom", layout).LocalScale = new Vector3(size.X, 1, size.Y);
    }

    private void Dress(SceneObject floor)
    {
        var ground = floor.Require<Ground>();
        (ground.Theme, ground.Size) = (Resources.Require<Theme>(Map.Theme), new Vector2(Map.Size));
        (ground.Paths, ground.Plazas) = (Map.Paths, Map.Plazas);
        floor.Require<MeshRenderer>().Mesh = _scenery;
    }

    private void AddMonsterPlaces(SceneObject floor)
    {
        // MonsterManager finds this object by its tag and reads the children "1", "2" and so on
        // until a number is missing, so the names must start at 1 and leave no gap.
        var places = new SceneObject("monsters", floor) { Tag = "Monster" };
        foreach (var (index, place) in Map.MonsterPlaces.Index())
            _ = new SceneObject((index + 1).ToString(CultureInfo.InvariantCulture), places) { LocalPosition = place.OnGround() };
    }

    private void AddGrass(SceneObject layout)
    {
        var grass = Resources.Instantiate(Folder + "grass", layout);
        foreach (var (index, place) in Map.Grid.PlacesOf(Cell.Grass).Index())
        {
            // Even indexes go under grass1 and odd ones under grass2, and the tile borrows the
            // model of the group it joins.
            var group = grass.Child(index % 2 == 0 ? "grass1" : "grass2");
            var tile = new SceneObject("tile", group)
            {
                LocalPosition = place.OnGround(),
                LocalEuler = new Vector3(0, 360 * SceneryPlanner.Chance(place, Choice.Yaw), 0),
            };
            tile.Add<MeshRenderer>().Model = group.Require<MeshRenderer>().Model;
        }
    }
}
