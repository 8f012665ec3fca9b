/*
 * Plays the royale mode from its queue to victory. Apart from Queue, the screens go through Enter,
 * which starts the match, calms it, picks the skills on offer and moves the hero to a known place.
 * They then steer the battle directly, by position, health, level and harm, and wait on its own
 * clock to reach the wanted stage of the gas.
 */
using Velmoro.Server;

namespace Velmoro.Screens;

internal static class RoyaleScreens
{
    [Screen("royale-queue")]
    public static void Queue(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        // The same constant names the button here and the mode in Enter.
        player.Click(OnlineMatch.Royale);
        player.Wait(4.6f);
    }

    [Screen("royale")]
    public static void Gas(ScriptedPlayer player)
    {
        var match = Enter(player);
        var battle = match.Battle;
        // The condition reads the battle's clock, while withinSeconds limits the wait, so a later
        // mark needs a longer limit as well.
        player.WaitUntil(() => battle.Elapsed > 56, withinSeconds: 60);
        match.MoveTo(new Vector2(36, 31));
        player.Hold(0.1f, Key.D);
        player.Wait(1.4f);
        // Two deaths of different cause, one by the player and one by the gas. The opponent falls
        // first, so the search for a living hero below cannot pick him again.
        battle.Hurt(match.Opponent, float.MaxValue, match.Self);
        battle.Hurt(battle.Heroes.Last(hero => hero.IsAlive), float.MaxValue, Harm.Gas);
        player.Wait(2.4f);
        match.PickSkills();
    }

    /// <summary>A hero who has learned a few skills, learning one more while the gas is coming.</summary>
    [Screen("royale-skills")]
    public static void Skills(ScriptedPlayer player)
    {
        var match = Enter(player);
        var battle = match.Battle;
        match.GrowTo(4);
        player.WaitUntil(() => battle.Elapsed > 56, withinSeconds: 60);
        // Gained one point at a time so that the level stops at 5, and only after the wait, so
        // that the new skill is offered while the gas is coming.
        while (match.Self.Level < 5)
            match.Self.Gain(1);
        player.WaitUntil(() => SkillManager.Instance.SkillObject.IsActive, withinSeconds: 20);
        match.PickSkills();
        player.Wait(0.4f);
    }

    /// <summary>The last circle, which closes inside the dark room in the middle of both royale maps.</summary>
    [Screen("royale-last-circle")]
    public static void LastCircle(ScriptedPlayer player)
    {
        var match = Enter(player);
        var battle = match.Battle;
        var rivals = battle.Heroes.Where(hero => !hero.IsPlayer).Take(2).ToList();
        foreach (var (index, rival) in rivals.Index())
            rival.Position = new Vector2(3 - 6 * index, 2);
        match.MoveTo(Vector2.Zero);
        // The condition does work too: at each check it restores all heroes to full health, so
        // that they last until the battle clock passes 306.
        player.WaitUntil(
            () =>
            {
                foreach (var hero in battle.Heroes)
                    hero.Hp = hero.MaxHp;
                return battle.Elapsed > 306;
            },
            withinSeconds: 320);
        match.PickSkills();
        player.Wait(1);
    }

    [Screen("royale-result")]
    public static void Victory(ScriptedPlayer player)
    {
        var match = Enter(player);
        // ToList fixes the rivals before the first is hurt, so deaths cannot disturb the loop. The
        // first four count as the player's kills, the others as their own.
        foreach (var (index, rival) in match.Battle.Heroes.Where(hero => !hero.IsPlayer).ToList().Index())
            match.Battle.Hurt(rival, float.MaxValue, index < 4 ? match.Self : rival);
        player.WaitFor("BattleRoyaleOverPanel");
        player.Wait(3);
    }

    private static OnlineMatch Enter(ScriptedPlayer player)
    {
        var match = new OnlineMatch(player, OnlineMatch.Royale);
        match.Calm();
        match.PickSkills();
        match.MoveTo(new Vector2(12, 0));
        return match;
    }
}
