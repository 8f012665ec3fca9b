/*
 * Sets out pets, monsters, pickups and minimaps in an OfflineMatch. Monsters and RoyaleMinimap
 * create the match first and then call GoOnline, which switches the game to a networked mode and
 * shows the map around the hero. Pets stays offline and only adds owners to the match.
 */
namespace Velmoro.Screens;

internal static class WorldScreens
{
    [Screen("world-pets", Scene = null, Proofread = false)]
    public static void Pets(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        foreach (var (index, pet) in Enum.GetValues<ESkillType>().Where(BabyBase.IsPet).Index())
        {
            // Four columns from x = -6 to 4.2 in two rows give eight separate places; index 5
            // stands at (-2.6, -3).
            var owner = match.AddTarget(index % 4 * 3.4f - 6, index < 4 ? 3 : -3, skinId: index + 1);
            owner.createBaby(pet);
            owner.m_babyList[0].Position = owner.Owner.Position + new Vector3(1.5f, 0, 0);
            owner.m_babyList[0].FaceAlong(new Vector3(1, 0, -2));
            // Disabled after being placed and turned, so that its own behaviour does not move it
            // out of the pose during the wait.
            owner.m_babyList[0].Require<BabyBase>().Enabled = false;
        }
        player.Wait(0.3f);
    }

    /// <summary>The monsters, and every kind of pickup under the minimap of the largest free-for-all.</summary>
    [Screen("world-monsters", Scene = null, Proofread = false)]
    public static void Monsters(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        foreach (var (index, row) in LoadSkill.getMonstersDictionary().Index())
        {
            var lair = new SceneObject("lair") { Position = new Vector3(index * 2.9f - 7.5f, 0, 2.2f) };
            var monster = MonsterManager.Instance.createMonsterByType(row, lair);
            monster.Enabled = false;
            monster.Owner.Child("pp").FaceAlong(new Vector3(-1, 0, -3));
        }

        GoOnline(EModeType.eOneUnlimitedRoomNew, mapId: 23, match.Hero);
        match.Learn(ESkillType.MinMap_BoxSkillShow);
        List<Obj> objs =
        [
            .. PickupKind.All.Select((kind, i) => new Obj { id = i, type = (int)kind.Type, skillId = 41, x = i * 2 - 5, y = -3 }),
            new() { id = 10, type = (int)EEatType.CHEST, x = -45, y = 40 },
            new() { id = 11, type = (int)EEatType.CHEST, x = 50, y = -30 },
        ];
        FoodsManager.Instance.createObjects(objs);
        FoodsManager.Instance.onUpdateObjs(objs);
        player.Wait(0.6f);
    }

    [Screen("world-minimap-royale", Scene = null, Proofread = false)]
    public static void RoyaleMinimap(ScriptedPlayer player)
    {
        GoOnline(EModeType.eBattleRoyale, mapId: 27, new OfflineMatch(player).Hero);
        MiniMapManager.Instance.setFogRadius(66);
        MiniMapManager.Instance.setSecurityRadius(35);
        // The count is stored before the counters are told to update, so that they can pick up 9.
        TempNetData.Instance.EscapeAlivePlayer = 9;
        foreach (var count in Scene.FindAll<RoyaleRankManager>())
            count.updateAliveCount();
        player.Step();
    }

    private static void GoOnline(EModeType mode, int mapId, PlayerEvent hero)
    {
        // Network flag and mode are set before the map is initialised, and the map is shown before
        // the hero's position is marked on it. Callers adjust radii or add objects only
        // afterwards.
        GameValues.Instance.OnNet = true;
        GameLogic.ModeManager.setModeType(mode);
        MapRandomer.Instance.initMap(mapId);
        MiniMapManager.Instance.ShowMap();
        MiniMapManager.Instance.UpdateMePositon(hero.Owner);
    }
}
