namespace Velmoro.Client;

// On the large maps the local hero is slowed by grass, sees through the grass around it and decides whom it can see.
public sealed partial class PlayerEvent
{
    public const float SpeedInGrass = 0.7f;

    private const int FramesPerGrassPass = 5;
    private const int SeeThroughCells = 3;
    private const float SightInGrass = 3;

    public bool isGrass;

    private readonly List<SceneObject> viewGrassTileCache = [];

    /// <summary>At first a cell of no map, so that a revived hero closes the window that the fallen one left open.</summary>
    private (int X, int Z)? viewCentre = (int.MaxValue, 0);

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

    /// <summary>Puts the tiles around the hero into the see-through meshes, and all the others into the opaque ones.</summary>
    public void CombineMesh()
    {
        foreach (var group in Grass.Groups)
            group.Thin(viewGrassTileCache);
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
        viewGrassTileCache.Clear();
        if (centre is { } cell)
            collectTilesAround(cell);
        CombineMesh();
    }

    private void collectTilesAround((int X, int Z) centre)
    {
        for (int x = centre.X - SeeThroughCells; x <= centre.X + SeeThroughCells; x++)
        {
            for (int z = centre.Z - SeeThroughCells; z <= centre.Z + SeeThroughCells; z++)
            {
                if (Grass.GetGrassTileByPos((x, z)) is { } tile)
                    viewGrassTileCache.Add(tile);
            }
        }
    }
}
