/*
 * Checks what differs between the room modes: the records, ranks and time flags in a frame, teams,
 * replacements for the fallen, and the gas and single revival of a royale. The tests set up a
 * SteppedBattle for a mode, often with settings that shorten it or shrink the field, cause deaths
 * with Hit or Kill, and let time pass with Run or Frames. The decoded frames then show what a
 * client would read, beside the state of the battle itself.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class ModeRulesTests
{
    /// <summary>
    /// Short enough for the flags of these modes to fall within the 4 seconds of frames that the
    /// test collects.
    /// </summary>
    private const string ShortMatches = "timedSeconds: 8\nsidesSeconds: 8\nrankedSeconds: 8";

    [Theory]
    [InlineData(RoomMode.Timed, "2,1,")]
    [InlineData(RoomMode.Group, "2")]
    [InlineData(RoomMode.Sides, "2,1,")]
    [InlineData(RoomMode.Ranked, "2,1,")]
    [InlineData(RoomMode.FreeForAll, "")]
    [InlineData(RoomMode.LargeFreeForAll, "")]
    [InlineData(RoomMode.Royale, "")]
    public void The_client_reads_every_modes_records_ranks_and_time_flags(RoomMode mode, string flags)
    {
        using var match = new SteppedBattle(mode, ShortMatches, seats: 6);
        var (battle, rival) = (match.Battle, match.Rival);
        match.Send(match.Idle with { Position = new(-1.25f, 3), IsMoving = true, Aim = new(0.5f, -1), ShotTime = 99 });
        // The victim comes first and the killer second, so the rival is expected at the head of
        // the ranks.
        match.Kill(battle.Find(2)!, rival);

        var first = match.NextFrame();
        var frames = match.Frames(seconds: 4);

        var own = first.Snapshot!.heros[1];
        Assert.Equal((7, "Juniper", -1.25f, 3f, 1), (own.userId, own.nickName, own.point!.x, own.point.y, own.moving));
        Assert.Equal((0.5f, -1f, 99L, battle.StartTime), (own.skill!.moveX, own.skill.moveY, own.skill.skillTime, own.eTime));
        Assert.Equal(battle.Fighters.Count, first.Snapshot.heros.Count);
        Assert.Equal(battle.Rules.HasMonsters, first.Snapshot.heros.Keys.Any(id => id > 999_999));

        var ranks = first.SoloRanks ?? first.TeamRanks!;
        Assert.Equal(battle.Heroes.Count(), ranks.Count);
        Assert.Equal((rival.Id, rival.Seat.Name, rival.Seat.SkinId), (ranks[0].eid, ranks[0].name, ranks[0].icon));
        Assert.Equal(mode == RoomMode.Group ? 0 : 1, ranks[0].killed);
        // Distinct keeps the order of first appearance, and a frame without a flag joins as
        // nothing, so "2,1," means 2, then 1, then none.
        Assert.Equal(flags, string.Join(',', frames.Select(frame => frame.TimeFlag).Distinct()));
        Assert.InRange(frames.Count(frame => frame.TimeFlag == NetDataCache.TimeIsUp), 0, 1);
    }

    [Fact]
    public void A_long_name_is_cut_between_characters_and_leaves_the_frame_readable()
    {
        using var match = new SteppedBattle(RoomMode.Timed);

        var guest = match.Battle.TryJoin(new Seat(8, "\0" + new string('猫', 60), SkinId: 1))!;
        match.Battle.Enter(guest);

        // The null character has become a space. In UTF-8 the kept name takes 1 + 32 × 3 = 97
        // bytes, and a cut inside a character would spoil its text.
        Assert.Equal(" " + new string('猫', 32), match.NextFrame().Snapshot!.heros[guest.Id].nickName);
    }

    [Fact]
    public void Mates_cannot_hurt_each_other_and_a_ranked_match_freezes_at_its_kill_target()
    {
        using var match = new SteppedBattle(RoomMode.Ranked, "rankedKills: 2", seats: 6);

        // The player strikes all six in turn. Heroes 1 to 3 take no harm as one side, 4 and 5 fall
        // and reach the target of 2, and the frozen match spares 6.
        foreach (var hero in match.Battle.Heroes)
            match.Hit(hero, 500);

        Assert.Equal([4L, 5], match.Battle.Heroes.Where(hero => !hero.IsAlive).Select(hero => hero.Id));
        Assert.Equal(NetDataCache.TimeIsUp, match.NextFrame().TimeFlag);
        Assert.Equal(6, match.Frames(seconds: 1)[^1].TeamRanks!.Count);
    }

    [Fact]
    public void A_free_for_all_replaces_a_fallen_stand_in_and_later_a_monster_with_new_ones()
    {
        using var match = new SteppedBattle(RoomMode.FreeForAll, "peaceful: true");
        // Kept as objects, to show that the fighters present later are different ones although
        // their number is the same.
        Fighter[] victims = [match.Rival, match.Battle.Fighters.First(fighter => fighter.Monster is not null)];
        int count = match.Battle.Fighters.Count;

        foreach (var victim in victims)
            match.Hit(victim, 500);
        match.Run(seconds: 26);

        Assert.Equal((1, 1), (match.Player.Kills, match.Player.MonsterKills));
        Assert.Equal(count, match.Battle.Fighters.Count);
        Assert.Empty(match.Battle.Fighters.Intersect(victims));
    }

    [Fact]
    public void The_gas_closes_in_reports_each_death_once_and_spares_the_last_survivor()
    {
        using var match = new SteppedBattle(RoomMode.Royale,
            "royale: {maps: [27], fighters: 4}\ngas: [{wait: 6, close: 4, radius: 0}]");
        match.Player.Position = Vector2.Zero;
        // Gives the player the hit points to outlast the other two in the gas, which has closed
        // entirely after 6 + 4 = 10 seconds.
        match.Send(match.Idle with { MaxHp = 500 });
        match.Hit(match.Rival, 500);

        var frames = match.Frames(seconds: 30);

        float[] radii = [.. frames.Select(frame => frame.Snapshot!.toxicSmogs!.Single().radius)];
        Assert.Equal((90, 0), (radii[0], radii[^1]));
        Assert.Equal(radii.OrderDescending(), radii);
        // All frames together hold one entry for the rival whom the player killed and two without
        // a name for those who fell to the gas.
        Assert.Equal(
            [(1, "Juniper"), (5, ""), (5, "")],
            frames.SelectMany(frame => frame.Snapshot!.killBroadCasts!).Select(kill => (kill.type, kill.nameAtt)));
        Assert.Equal(((3, 3), (1, 1)), (frames[0].Royale, frames[^1].Royale));
        // The hit points of 100 frames before the end are still the same now, so the gas has
        // stopped hurting the last one left.
        Assert.Equal(frames[^100].Snapshot!.heros[1].hp, match.Player.Hp);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void In_a_royale_only_the_revive_skill_gives_a_second_life_and_never_a_third(bool hasSkill, bool asks, bool returns)
    {
        using var match = new SteppedBattle(RoomMode.Royale, skinId: hasSkill ? 144 : 1);
        // The condition is worked out anew for each move, so the player asks only while dead and
        // stops once back.
        void DieAndWait()
        {
            match.Kill(match.Player, match.Rival);
            match.Run(seconds: 10, () => match.Send(match.Idle with { AsksToRespawn = asks && !match.Player.IsAlive }));
        }

        DieAndWait();
        Assert.Equal((returns, (returns ? 12 : 11, 12)), (match.Player.IsAlive, match.NextFrame().Royale));
        DieAndWait();
        // The number is 11 in every case: a player who came back is now out for good, and one who
        // did not must not be counted off twice.
        Assert.Equal((11, 12), match.NextFrame().Royale);
        Assert.False(match.Battle.Enter(match.Player));
    }
}
