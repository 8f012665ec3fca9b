namespace Velmoro.Client;

/// <summary>The pets of an online room, which the server's snapshots list. Offline pets are not registered.</summary>
public sealed class BabyManager : Singleton<BabyManager>
{
    private readonly Dictionary<string, BabyBase> m_BabyBaseList = [];
    private readonly OrderedDictionary<string, BabyBase> m_MyBabyList = [];
    private readonly List<BabyState> m_MyBabies = [];

    /// <summary>Makes a listed pet, unless it is known already or its type or owner is not.</summary>
    /// <param name="entityId">Its owner.</param>
    public void checkBaby(long id, int type, long entityId, float x, float z)
    {
        var kind = (ESkillType)type;
        string babyid = Utils.getBabyId(id, entityId);
        if (!BabyBase.IsPet(kind) || m_BabyBaseList.ContainsKey(babyid) || OwnerOf(entityId) is not { } owner)
            return;

        var hero = owner.Require<PlayerEvent>();
        DestroySuperseded(hero, babyid);

        // The server puts a pet that has not reported yet far outside the map.
        float edge = MapRandomer.Instance.mapSize / 2;
        var place = new Vector3(x > edge ? owner.Position.X : x, PlayerEvent.playerY, z > edge ? owner.Position.Z : z);
        var pet = BabyBase.Create(kind, owner, place);
        pet.Owner.Name = pet.babyid = babyid;
        pet.eneityid = id;
        m_BabyBaseList[babyid] = pet;
        if (hero.IsSelf)
            m_MyBabyList[babyid] = pet;
        hero.OnNetBaby(pet.Owner);
    }

    /// <summary>Moves a remote hero's pet, and replays its shot if that is a new one.</summary>
    public void updateBaby(string id, float x, float z, float vx, float vz, long shootTime, float shootAngle)
    {
        if (m_BabyBaseList.GetValueOrDefault(id).OrNull() is not { Owner.IsActive: true } pet)
            return;
        pet.OnNetMove(x, z, vx, vz);
        pet.OnNetShoot(shootTime, shootAngle);
    }

    /// <summary>Forgets a pet, but not a successor that has taken its id.</summary>
    public void removeBaby(BabyBase pet)
    {
        if (pet.babyid is { } id && ReferenceEquals(m_BabyBaseList.GetValueOrDefault(id), pet))
            m_BabyBaseList.Remove(id);
    }

    /// <summary>The up-move's "babies"; null without own pets. The list is reused by the next call.</summary>
    public List<BabyState>? getMyBabiesJsonData()
    {
        m_MyBabies.Clear();
        foreach (var (_, pet) in m_MyBabyList)
            m_MyBabies.Add(pet.m_jsonData);
        return m_MyBabies.Count > 0 ? m_MyBabies : null;
    }

    /// <summary>Forgets every pet, so that the next snapshot makes them again.</summary>
    public void clear()
    {
        m_BabyBaseList.Clear();
        m_MyBabyList.Clear();
    }

    private static SceneObject? OwnerOf(long entityId) => entityId == TempNetData.Instance.entityId
        ? GameValues.Instance.player.OrNull()
        : EnemyManager.Instance.getEnemyByEntityId(entityId);

    /// <summary>A pet that outlived <see cref="clear"/> would stand frozen beside its successor.</summary>
    private static void DestroySuperseded(PlayerEvent hero, string babyid)
    {
        int index = hero.m_babyList.FindIndex(pet => pet.Name == babyid);
        if (index < 0)
            return;
        hero.m_babyList[index].Destroy();
        hero.m_babyList.RemoveAt(index);
    }
}
