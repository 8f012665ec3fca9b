using System.Globalization;
using Pickups = System.Collections.Generic.OrderedDictionary<int, Velmoro.Platform.SceneObject>;

namespace Velmoro.Client;

// Online the pickups mirror the server's object list, and each is named by its id there.
public sealed partial class FoodsManager
{
    private const float OnlineHeight = 0.51f;

    private readonly Pickups[] m_FoodList = [.. PickupKind.All.Select(_ => new Pickups())];

    /// <summary>The count-down sign of each chest; null where the map has none.</summary>
    private readonly Dictionary<int, SceneObject?> m_chestCountList = [];

    private readonly HashSet<(int Id, int Type)> _listed = [];
    private List<Obj> _LastObjs = [];

    public Pickups m_chestList => getListByType((int)EEatType.CHEST)!;

    /// <summary>The server's id of an online pickup; null for an object that is none.</summary>
    public static int? IdOf(SceneObject pickup) =>
        int.TryParse(pickup.Name, CultureInfo.InvariantCulture, out int id) ? id : null;

    public Pickups? getListByType(int type) => type >= 1 && type <= m_FoodList.Length ? m_FoodList[type - 1] : null;

    public Pickups? getListByTag(string tag) => PickupKind.Tagged(tag) is { } kind ? getListByType((int)kind.Type) : null;

    /// <summary>Lays out the first list of a match.</summary>
    public void createObjects(List<Obj> objs)
    {
        m_chestCountList.Clear();
        Mirror(objs);
    }

    /// <summary>Brings the pickups in line with a snapshot's list.</summary>
    public void onUpdateObjs(List<Obj> objs)
    {
        if (GameValues.Instance.OnNet && GameLogic.Mode == EModeType.eOneUnlimitedRoomNew)
            MiniMapManager.Instance.UpdateBoxesPosition();
        Mirror(objs);
    }

    /// <summary>Removes an online pickup. A list that still holds it makes it again.</summary>
    public void removeFood(SceneObject pickup)
    {
        if (IdOf(pickup) is { } id)
            getListByTag(pickup.Tag)?.Remove(id);
        pickup.Destroy();
    }

    private static Vector3 PlaceOf(Obj obj) => new(obj.x, OnlineHeight, obj.y);

    private static bool IsAbsentChest(Obj obj) => obj.type == (int)EEatType.CHEST && obj.count != 0;

    private static SceneObject? FindCounter(int chestId)
    {
        string name = $"eatTime{chestId}";
        return GameValues.Instance.ObstacleObjects.Children
            .Where(layout => !layout.IsDoomed)
            .SelectMany(layout => layout.Descendants())
            .FirstOrDefault(each => each.Name == name && each.Parent!.Name == "map");
    }

    private void Mirror(List<Obj> objs)
    {
        _listed.Clear();
        foreach (var obj in objs)
        {
            _listed.Add((obj.id, obj.type));
            Update(obj);
        }
        foreach (var old in _LastObjs)
        {
            if (_listed.Contains((old.id, old.type)))
                continue;
            if (getListByType(old.type) is { } pickups && pickups.Remove(old.id, out var gone))
                gone.OrNull()?.Destroy();
        }
        _LastObjs = objs;
    }

    private void Update(Obj obj)
    {
        if (getListByType(obj.type) is not { } pickups)
            return;
        if (!pickups.TryGetValue(obj.id, out var pickup))
            Create(obj, pickups);
        else if (pickup == null)
            pickups.Remove(obj.id);
        else
            Refresh(obj, pickup);
    }

    private void Create(Obj obj, Pickups pickups)
    {
        var type = (EEatType)obj.type;
        if (type == EEatType.CHEST)
            ShowCount(obj);
        if (IsAbsentChest(obj) || (type == EEatType.SKILL && SkillManager.Instance.GetSkillData(obj.skillId) is null))
            return;

        var pickup = pickups[obj.id] = PickupKind.Of(type).Create(obj.id.ToString(CultureInfo.InvariantCulture), PlaceOf(obj));
        pickup.Get<MonsterSkillController>()?.setSkillID((ESkillType)obj.skillId);
    }

    private void Refresh(Obj obj, SceneObject pickup)
    {
        if (IsAbsentChest(obj))
        {
            removeFood(pickup);
            ShowCount(obj);
            return;
        }
        pickup.SetActive(true);
        pickup.Get<MonsterSkillController>()?.setSkillID((ESkillType)obj.skillId);

        // Hundreds lie still, and one that is moved has its collider filed anew.
        if (pickup.Position != PlaceOf(obj))
            pickup.Position = PlaceOf(obj);
    }

    /// <summary>The sign counts down while the chest is away, and hides once it is back.</summary>
    private void ShowCount(Obj chest)
    {
        if (!m_chestCountList.TryGetValue(chest.id, out var counter))
            counter = m_chestCountList[chest.id] = FindCounter(chest.id);
        if (counter == null)
            return;
        counter.SetActive(chest.count != 0);
        counter.Require<TextRenderer>("text").Text = chest.count.ToString(CultureInfo.InvariantCulture);
    }
}
