namespace Velmoro.Client;

// On the large maps the local hero is slowed by grass, sees through the grass around it and decides whom it can see.
public sealed partial class PlayerEvent
{
    public const float SpeedInGrass = 0.7f;

    private const int FramesPerGrassPass = 5;
    private const int SeeThroughCells = 3;
    private const float SeeThroughAlpha = 0.5f;
    private const float SightInGrass = 3;

    public bool isGrass;

    private readonly Dictionary<string, SceneObject> viewGrassTileCache = [];
    private (int X, int Z)? viewCentre;

    public bool IsGrass
    {
        get => isGrass;
        set
        {
            if (isGrass != value)
                ChangeSpeed(value ? SpeedInGrass : 1 / SpeedInGrass);
            isGrass = value;
        }
    }

    private static GrassMapController Grass => GrassMapController.Instance;

    public bool IsInGrass() => Grass.IsInGrass(Owner.Position.X, Owner.Position.Z);

    public bool IsInBlackRoom() => Grass.IsInBlackRoom(Owner.Position.X, Owner.Position.Z);

    /// <summary>Brings speed, sight and the see-through grass up to date, and answers whether the hero stands in grass.</summary>
    public bool ProcessGrass()
    {
        IsGrass = IsInGrass();
        foreach (var enemy in EnemyManager.Instance.getAllEnemys())
        {
            if (enemy.Get<PlayerEvent>() is { playerType: EPlayerType.eEnemy } hero)
                hero.SetBodyVisible(CanSee(hero));
        }
        centreViewOn(isGrass ? GrassMapController.CellOf(Owner.Position.X, Owner.Position.Z) : null);
        return isGrass;
    }

    /// <summary>Someone in grass shows only from grass close by, and someone in a dark room only from inside it.</summary>
    public bool CanSee(PlayerEvent other)
    {
        if (other.IsInGrass())
            return IsInGrass() && Vector3.Distance(Owner.Position, other.Owner.Position) <= SightInGrass;
        return !other.IsInBlackRoom() || (IsInBlackRoom() && !IsInGrass());
    }

    /// <summary>Merges the see-through tiles and all the others into their own meshes.</summary>
    public void CombineMesh()
    {
        if (Grass.grassMeshObj1 == null || Grass.halfGrassMeshObj1 == null
            || Grass.grassMeshObj2 == null || Grass.halfGrassMeshObj2 == null)
        {
            return;
        }
        combineGroup("grass1", Grass.grassMeshObj1, Grass.halfGrassMeshObj1);
        combineGroup("grass2", Grass.grassMeshObj2, Grass.halfGrassMeshObj2);
    }

    private static void setAlpha(SceneObject grass, float alpha)
    {
        if (grass.Get<Renderer>() is { } renderer)
            renderer.Alpha = alpha;
    }

    private bool isGrassPassDue() =>
        IsSelf
        && Clock.Frame % FramesPerGrassPass == 0
        && Mode is EModeType.e5V5Limited or EModeType.eBattleRoyale or EModeType.eQualifying;

    /// <summary>Makes the grass around a cell see-through, or none of it for null.</summary>
    private void centreViewOn((int X, int Z)? centre)
    {
        if (centre == viewCentre)
            return;
        viewCentre = centre;

        var window = centre is { } cell ? tilesAround(cell) : [];
        if (window.Count == viewGrassTileCache.Count && window.Keys.All(viewGrassTileCache.ContainsKey))
            return;
        foreach (var tile in viewGrassTileCache.Values)
            setAlpha(tile, 1);
        viewGrassTileCache.Clear();
        foreach (var (key, tile) in window)
        {
            setAlpha(tile, SeeThroughAlpha);
            viewGrassTileCache.Add(key, tile);
        }
        CombineMesh();
    }

    private static Dictionary<string, SceneObject> tilesAround((int X, int Z) centre)
    {
        var tiles = new Dictionary<string, SceneObject>();
        for (int x = centre.X - SeeThroughCells; x <= centre.X + SeeThroughCells; x++)
        {
            for (int z = centre.Z - SeeThroughCells; z <= centre.Z + SeeThroughCells; z++)
            {
                string key = GrassMapController.KeyOf((x, z));
                if (Grass.GetGrassTileByPos(key) is { } tile)
                    tiles.Add(key, tile);
            }
        }
        return tiles;
    }

    private void combineGroup(string group, SceneObject opaque, SceneObject seeThrough)
    {
        var tiles = Grass.tiles
            .Where(tile => tile.Value.Parent?.Name == group)
            .ToLookup(tile => viewGrassTileCache.ContainsKey(tile.Key), tile => tile.Value);
        MeshCombine.Combine(seeThrough, tiles[true]);
        setAlpha(seeThrough, SeeThroughAlpha);
        MeshCombine.Combine(opaque, tiles[false]);
    }
}
