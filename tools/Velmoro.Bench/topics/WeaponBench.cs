/*
 * Measures frames of game logic while twenty armed targets take turns to fire. The setup gives
 * each target its skills and keeps its attack event; the timed step then picks at most one shooter
 * by the frame number, fires it and advances the app.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Bench;

/// <summary>The logic of a heavy exchange of fire, in which every shot is a new object.</summary>
public static class WeaponBench
{
    private const int Fighters = 20;
    private const float HitPoints = 500;
    private const int FramesBetweenAttacks = 30;

    [Bench("volleys")]
    public static void Volleys()
    {
        ESkillType[] weapons = [TYPE_END, TYPE_END, Change_Track, Change_FireBall, Change_Shuriken];
        using var match = new OfflineMatch();
        var shooters = Enumerable.Range(0, Fighters).Select(i =>
        {
            // Five to a row, 6 units apart: fighter 7 stands at 2 * 6 - 13 = -1 and 1 * 6 - 10 =
            // -4.
            var fighter = match.AddTarget(i % 5 * 6 - 13, i / 5 * 6 - 10, HitPoints);
            foreach (var skill in (ESkillType[])[weapons[i % weapons.Length], Barrage_ForwardTribble, Arrow_Backward])
                fighter.m_skillController.switchSkillType(skill, ELearnSkillType.eLevel);
            fighter.canHitBack = false;
            return fighter.m_arrowEvent;
        }).ToArray();

        Measure.Report($"volleys.{Fighters}-fighters", Measure.Frames(() =>
        {
            // Frame 65 gives turn 5, which fires; frame 85 gives 25, which is past the last
            // fighter, so ten frames in every thirty pass without an attack.
            if (Clock.Frame % FramesBetweenAttacks is < Fighters and var turn)
            {
                shooters[turn].m_hpController.setHP(HitPoints);
                shooters[turn].onNetAttack();
            }
            match.Player.App.Step();
        }));
        Measure.Report("volleys.in-the-air", GameValues.Instance.ArrowObjects.Children.Count);
    }
}
