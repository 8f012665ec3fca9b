/*
 * Each match is entered by Offline or Online, which differ in how they reach the battle and how
 * they heal the hero. Both hand the healing to Brawl as an action, and Brawl lets a
 * ScriptedFighter play until IsLively finds enough going on near the hero. Reel plays the rookie
 * match the same way and then fights on until skills are offered.
 */
namespace Velmoro.Screens;

/// <summary>Real matches, entered from the home panel and played until arrows fly around the hero.</summary>
internal static class FightScreens
{
    [Screen("fight-rookie", Proofread = false)]
    public static void Rookie(ScriptedPlayer player) => Offline(player, EArenaType.eLow);

    [Screen("fight-master", Proofread = false)]
    public static void Master(ScriptedPlayer player) => Offline(player, EArenaType.eHeigh);

    [Screen("fight-firepower", Proofread = false)]
    public static void Firepower(ScriptedPlayer player) => Offline(player, EArenaType.eHot);

    [Screen("fight-dark", Proofread = false)]
    public static void Dark(ScriptedPlayer player) => Offline(player, EArenaType.eDark);

    [Screen("fight-free-for-all", Proofread = false)]
    public static void FreeForAll(ScriptedPlayer player) => Online(new OnlineMatch(player));

    [Screen("fight-timed", Proofread = false)]
    public static void Timed(ScriptedPlayer player) => Online(new OnlineMatch(player, OnlineMatch.Timed));

    [Screen("fight-group", Proofread = false)]
    public static void Group(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        player.CreateGroup();
        player.StartGroupBattle();
        // The battle was started through the group, so the match is taken from the player and not
        // newly made.
        Online(OnlineMatch.Of(player));
    }

    [Screen("fight-reel", Proofread = false)]
    public static void Reel(ScriptedPlayer player)
    {
        Rookie(player);
        // Carries on the match that Rookie left running, this time without healing, for at most 60
        // seconds.
        new ScriptedFighter(player).Fight(seconds: 60, until: () => SkillManager.Instance.SkillObject.IsActive);
        // The skill object becomes active before a choice is allowed, so the two conditions are
        // awaited one after the other.
        player.WaitUntil(() => GameValues.Instance.canChooseSkill);
        player.Step();
    }

    /// <summary>Plays a match that has begun, with a hero who is healed in time to be in the picture.</summary>
    private static void Brawl(ScriptedPlayer player, Action heal)
    {
        var fighter = new ScriptedFighter(player);
        // Healed(false) never ends the fight, so this runs its full 25 seconds and uses the
        // condition only to heal at each check. The second fight stops at the first lively moment,
        // or after 60 seconds without one.
        fighter.Fight(seconds: 25, until: () => Healed(false));
        fighter.Fight(seconds: 60, until: () => Healed(IsLively()));

        bool Healed(bool isDone)
        {
            heal();
            return isDone;
        }
    }

    private static void Offline(ScriptedPlayer player, EArenaType arena)
    {
        player.BootReadyToPlay();
        UserDataManager.Instance.setArenaUnlock(arena);
        // Relies on the order of the EArenaType values: it clicks to the right until the arena
        // shown is no longer below the wanted one, and not at all if it is there already.
        while (AgeManager.Instance.arenaType < arena)
            player.Click("buttonRight");
        player.Click("offlineButton");
        // Read after the click that starts the match, since the controller belongs to the hero of
        // that match.
        var health = GameValues.Instance.m_playerEvent!.m_hpController;
        Brawl(player, () => health.addHP(1));
    }

    private static void Online(OnlineMatch match) => Brawl(match.Player, () => match.Self.Hp = match.Self.MaxHp);

    private static bool IsLively()
    {
        var world = GameValues.Instance;
        // Asks for no open skill offer, three arrows and two living fighters near the hero. The
        // hero does not count among the two, as his distance to himself is 0 and IsNear wants more
        // than 2 and less than 6.
        return !SkillManager.Instance.SkillObject.IsActive && world.ArrowObjects.Children.Count(IsNear) >= 3
            && Scene.AllObjects().Count(each => each.Get<PlayerEvent>() is { isDead: false } && IsNear(each)) >= 2;

        bool IsNear(SceneObject thing) => Vector3.Distance(thing.Position, world.player!.Position) is > 2 and < 6;
    }
}
