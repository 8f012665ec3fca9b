/*
 * Lines up heroes on a bare stage to show their skins, clips and effects. Stage makes an offline
 * match and hides its hero and the joysticks, and Place then adds named targets on a grid of eight
 * to a row. LineUp uses both for the skins, Clips and ClipFrames for the animations. Effects keeps
 * the hero in view and lays out its own two rows of five.
 */
using Velmoro.Client;

namespace Velmoro.Screens;

internal static class HeroScreens
{
    [Screen("hero-roster", Scene = null, Proofread = false)]
    public static void Roster(ScriptedPlayer player) => LineUp(player, yaw: 70);

    /// <summary>
    /// Half a turn on from the 70 degrees of Roster, so the same line-up is seen from the other
    /// side.
    /// </summary>
    [Screen("hero-roster-backs", Scene = null, Proofread = false)]
    public static void Backs(ScriptedPlayer player) => LineUp(player, yaw: 250);

    [Screen("hero-clips", Scene = null, Proofread = false)]
    public static void Clips(ScriptedPlayer player)
    {
        string[] clips =
        [
            "stand1", "stand2", "stand3", "stand4", "run1", "run2", "run3", "attack", "attack2", "attack3", "hit", "dead",
            "knifeAttack", "javelinready", "javelinAttack_b", "ShurikenReady", "ShurikenAttack_b", "GunAttack", "DartAttack",
        ];
        var match = Stage(player);
        // ToList places the fighters now. Left lazy, they would be placed only while the loop
        // below runs, after the step that is meant to come between placing and playing.
        var fighters = clips.Select((clip, index) => Place(match, index, clip, skinId: 1, yaw: 25)).ToList();
        player.Step();
        foreach (var (fighter, clip) in fighters.Zip(clips))
            fighter.pp.GetInChildren<ClipPlayer>()!.Play(clip);
        player.Wait(0.11f);
    }

    /// <summary>The moves that must read in a match, each caught at four moments of its length.</summary>
    [Screen("hero-clip-frames", Scene = null, Proofread = false)]
    public static void ClipFrames(ScriptedPlayer player)
    {
        string[] clips = ["run1", "attack", "hit", "dead", "attack2", "attack3"];
        float[] shares = [0.15f, 0.4f, 0.65f, 0.9f];
        var match = Stage(player);
        var poses = clips.SelectMany((clip, row) => shares.Select((share, column) =>
        {
            // Four shares to a clip and eight places to a row put two clips on each row. The third
            // moment of attack has row 1 and column 2, so index 6, and stands at the right of the
            // first row.
            var fighter = Place(match, row * shares.Length + column, $"{clip} {share * 100:0}%", skinId: 5, yaw: 25);
            return (Clips: fighter.pp.GetInChildren<ClipPlayer>()!, Clip: clip, Share: share);
        })).ToList();
        player.Step();

        // The longest way into its clip starts first, so that the picture catches every one at its own moment.
        var starts = poses.Select(pose => (pose.Clips, pose.Clip, Elapsed: pose.Share * pose.Clips.LengthOf(pose.Clip)))
            .OrderByDescending(start => start.Elapsed).ToList();
        foreach (var (index, (clipPlayer, clip, elapsed)) in starts.Index())
        {
            clipPlayer.Play(clip);
            // Each wait is the lead over the next start, and the last one is that clip's own
            // elapsed time. With 0.9, 0.6 and 0.2 seconds the waits are 0.3, 0.4 and 0.2, so the
            // first clip has run 0.9 seconds at the end, the second 0.6 and the third 0.2.
            player.Wait(elapsed - (index + 1 < starts.Count ? starts[index + 1].Elapsed : 0));
        }
    }

    [Screen("hero-effects", Scene = null, Proofread = false)]
    public static void Effects(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        match.Learn(ESkillType.Get_Shield, ESkillType.Get_Shield1, ESkillType.Get_Bodyguard33, ESkillType.Special_BlueHP);
        match.Hero.m_hpController.setHP(90);
        match.Hero.setName("Juniper");
        player.AimAt(new Vector3(5, 1, 1));

        var effects = PlayerEffect.Instance;
        (string Name, Action<PlayerEvent> Show)[] cases =
        [
            ("invulnerable", fighter => fighter.createWudi()),
            ("healed", fighter => effects.EatHP(fighter.Owner)),
            ("experience", fighter => effects.EatExp(fighter.Owner)),
            ("skill", fighter => effects.EatSkill(fighter.Owner)),
            ("level", fighter => fighter.m_bodyctrl.AttachEffect("Effect/shengji")),
            ("revived", fighter => fighter.m_bodyctrl.AttachEffect("Effect/fuhuo")),
            ("appears", fighter => effects.monsterAppear(fighter.Owner)),
            ("slain", fighter => effects.monsterDead(fighter.Owner)),
            ("critical", fighter => fighter.CritAnimation()),
            ("fallen", fighter => fighter.playFellGround()),
        ];
        // Two rows of five: index 0 stands at -7.2 and 3.5, index 7 at 0 and -4.5. An eleventh
        // case would land in the second row on top of the sixth.
        var fighters = cases.Select((_, index) => match.AddTarget(index % 5 * 3.6f - 7.2f, index < 5 ? 3.5f : -4.5f)).ToList();
        foreach (var (fighter, (name, show)) in fighters.Zip(cases))
        {
            fighter.setName(name);
            show(fighter);
        }
        player.Wait(0.25f);
        // The last but one is the critical case, found by its place, so a case added at the end
        // would move the hit to another fighter. It is hit late because only 0.1 seconds remain,
        // while the other effects have run for 0.35.
        fighters[^2].m_hpController.reduceHP(50);
        effects.Hitted(fighters[^2].Owner);
        player.Wait(0.1f);
    }

    private static void LineUp(ScriptedPlayer player, float yaw)
    {
        var match = Stage(player);
        // The skin's place in the list decides where it stands, and its own name is written on the
        // fighter.
        foreach (var (index, skin) in LoadSkill.getSkinConfigList().Index())
            Place(match, index, skin.name, skin.id, yaw);
        player.Wait(0.5f);
    }

    private static OfflineMatch Stage(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        // The hero is only switched off, not removed, as the match still holds him.
        match.Hero.Owner.SetActive(false);
        GameValues.Instance.ShowJoysticks(false);
        return match;
    }

    private static PlayerEvent Place(OfflineMatch match, int index, string name, int skinId, float yaw)
    {
        // Columns run from -7 to 7 in steps of 2, and the whole-number division starts a new row
        // after eight. Index 10 gives column 2 and row 1, so -3 and 3.4 - 3.8 = -0.4.
        var fighter = match.AddTarget(index % 8 * 2 - 7, 3.4f - index / 8 * 3.8f, 125, EPlayerType.eEnemy, skinId);
        fighter.setName(name);
        fighter.pp.LocalEuler = new Vector3(0, yaw, 0);
        return fighter;
    }
}
