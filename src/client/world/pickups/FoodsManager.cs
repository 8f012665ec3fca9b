namespace Velmoro.Client;

/// <summary>Owns every pickup. Offline it scatters them on free cells, and moves each one on when it is eaten.</summary>
public sealed partial class FoodsManager : Singleton<FoodsManager>
{
    public const int ExpNumber = 140;
    public const int HPNumber = 30;

    private const float Exp = 1;
    private const float Hp = 20;
    private const float OfflineHeight = 0.5f;

    public readonly List<SceneObject> m_pExpList = [];
    public readonly List<SceneObject> m_pHPList = [];

    /// <summary>Scatters an offline match's gems and hearts, in place of whatever lay there.</summary>
    public void initFoods()
    {
        reset();

        // A revived life keeps its map, whose cells the last life's pickups would go on holding.
        TileMapManager.Instance.copyto();
        Scatter(EEatType.EXP, ExpNumber, Exp, m_pExpList);
        Scatter(EEatType.HP, HPNumber, Hp, m_pHPList);
    }

    /// <summary>Moves an offline pickup to a free cell.</summary>
    public void relocateFood(SceneObject pickup)
    {
        if (pickup == null)
            return;
        var tiles = TileMapManager.Instance;
        tiles.removeXY(pickup.Position.X, pickup.Position.Z);
        var place = tiles.randomXY(out var cell);

        // Switched off for the move, it touches nothing on the way, and a second eater in the same step misses it.
        var box = pickup.Require<BoxCollider>();
        box.Enabled = false;
        pickup.Position = new Vector3(place.X, pickup.Position.Y, place.Y);
        pickup.Name = NameAt(cell);
        box.Enabled = true;
    }

    /// <summary>Destroys every pickup.</summary>
    public void reset()
    {
        var world = GameValues.Instance;
        world.ExpObjects.DestroyChildren();
        world.HPObjects.DestroyChildren();
        world.SkillObjectParent.DestroyChildren();
        world.ChestObjs.DestroyChildren();
        foreach (var pickups in m_FoodList)
            pickups.Clear();
        m_chestCountList.Clear();
        m_pExpList.Clear();
        m_pHPList.Clear();
    }

    private static string NameAt(Vector2 place) => FormattableString.Invariant($"{place.X},{place.Y}");

    private static void Scatter(EEatType type, int count, float value, List<SceneObject> made)
    {
        for (int i = 0; i < count; i++)
        {
            var place = TileMapManager.Instance.randomXY(out _);
            var pickup = PickupKind.Of(type).Create(NameAt(place), new Vector3(place.X, OfflineHeight, place.Y));
            pickup.Require<FoodsController>().value = value;
            made.Add(pickup);
        }
    }
}
