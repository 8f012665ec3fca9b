/*
 * Checks the rules of a battle: damage and shields, kills, death and return, pickups, chests,
 * levels, skills and the hazards of a map. SteppedBattle drives a battle whose time moves only as
 * the test asks: Send reports a move of the player, Hit and Kill do harm, and Run and Frames let
 * time pass. Results are read from the fighters themselves or from the snapshots in the frames,
 * which show what clients are told.
 */
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class BattleTests
{
    [Fact]
    public void A_hit_takes_the_shield_first_and_a_kill_pays_counts_and_heals()
    {
        using var match = new SteppedBattle(RoomMode.Timed);
        var (player, rival) = (match.Player, match.Rival);
        match.Battle.Teach(rival, 158, isPick: true);
        // Takes the player from 125 hit points to 25, so that the 40 gained by the kill show as 65
        // instead of being lost at the maximum.
        match.Send(match.Idle with { SkillId = 178, IsPick = true, OwnChange = -100 });
        rival.Gain(10);

        // Of the 80, only 5 reach the hit points, so the shield has taken 75.
        match.Hit(rival, 80);
        Assert.Equal((0, rival.MaxHp - 5), (rival.Shield, rival.Hp));
        // A negative hit must not heal.
        match.Hit(rival, -50);
        Assert.Equal(rival.MaxHp - 5, rival.Hp);
        match.Hit(rival, 500);
        // Falls on a rival already dead and must not count as another kill.
        match.Hit(rival, 500);

        var seen = match.NextFrame().Snapshot!.heros[player.Id];
        Assert.Equal((0, 1), (seen.fightNum, seen.topFightNum));
        Assert.Equal((2, 10f, 25f + 40), (seen.level, seen.exp, seen.hp));
    }

    [Fact]
    public void The_dead_are_seen_to_fall_and_then_stay_away_and_come_back_protected()
    {
        using var match = new SteppedBattle(RoomMode.Timed);
        var rival = match.Rival;

        match.Hit(rival, 500);
        // A fighter missing from a frame gives null, unlike one shown dead with 0. Two frames show
        // the fall, the rival is then left out, and in the last frame it is back with full hit
        // points.
        var hitPoints = match.Frames(seconds: 5.2f).ConvertAll(frame => frame.Snapshot!.heros.GetValueOrDefault(rival.Id)?.hp);
        // Struck just after its return, the rival must lose nothing.
        match.Hit(rival, 50);

        Assert.Equal([0, 0, null], hitPoints[..3]);
        Assert.All(hitPoints[2..100], hp => Assert.Null(hp));
        Assert.Equal((rival.MaxHp, rival.MaxHp), (hitPoints[^1], rival.Hp));
    }

    [Fact]
    public void Pickups_count_once_with_their_multipliers_and_come_back_under_a_new_id()
    {
        using var match = new SteppedBattle(RoomMode.Timed, skinId: 2);
        var (player, pickups) = (match.Player, match.Battle.Pickups);
        var gem = pickups.All.First(pickup => pickup.Kind == PickupType.Gem);
        var heart = pickups.All.First(pickup => pickup.Kind == PickupType.Heart);
        int count = pickups.All.Count;

        // Lowers the player from 125 to 25 first, since healing at full hit points would not show.
        match.Send(match.Idle with { SkillId = 20, IsPick = true, OwnChange = -100 });
        // Each id is sent twice, and the second time it must give nothing.
        foreach (int id in new[] { gem.Id, gem.Id, heart.Id, heart.Id })
            match.Send(match.Idle with { EatenId = id });

        Assert.Equal((3, 25 + 40), (player.Experience, player.Hp));
        var listed = match.NextFrame().Snapshot!.objs!;
        Assert.Equal(count, listed.Count);
        Assert.DoesNotContain(listed, pickup => pickup.id == gem.Id || pickup.id == heart.Id);
    }

    [Fact]
    public void A_chest_leaves_a_skill_and_counts_down_under_the_same_id()
    {
        using var match = new SteppedBattle(RoomMode.LargeFreeForAll);

        match.Send(match.Idle with { EatenId = ArenaMap.FirstChestId });
        // Read between the two attempts, to show that a chest already open adds nothing to the
        // score.
        int score = match.Player.Score;
        match.Send(match.Idle with { EatenId = ArenaMap.FirstChestId });
        var opened = match.NextFrame().Snapshot!.objs!;
        match.Run(seconds: 45);
        var later = match.NextFrame().Snapshot!.objs!;

        Assert.Equal((true, score), (score > 0, match.Player.Score));
        // Single makes sure that the chest is listed exactly once under its id, with a count of 45
        // when opened and 0 after the 45 seconds.
        Assert.Equal([45, 0], new[] { opened, later }.Select(all => all.Single(one => one.id == ArenaMap.FirstChestId).count));
        Assert.Single(opened, pickup => pickup.skillId > 0);
        Assert.DoesNotContain(later, pickup => pickup.skillId > 0);
    }

    [Fact]
    public void Hit_points_follow_the_maximum_regeneration_and_level_ups_and_levels_end_at_25()
    {
        using var match = new SteppedBattle(RoomMode.Timed);
        var player = match.Player;

        match.Send(match.Idle with { OwnChange = -100 });
        // Raising the maximum from 125 to 150 adds the same 25 to the 25 points left, and two
        // seconds of regeneration add 10, which makes 60.
        match.Send(match.Idle with { MaxHp = 150, SkillId = 504, IsPick = true });
        match.Run(seconds: 2);
        Assert.Equal(25 + 25 + 10, player.Hp, tolerance: 0.5f);

        match.Send(match.Idle with { SkillId = 601, IsPick = true });
        // Far more than the levels need, which shows both that they end at 25 and that, with the
        // skill just picked, the hit points fill up to 150.
        player.Gain(100_000);
        Assert.Equal((150, 25), (player.Hp, player.Level));
    }

    [Fact]
    public void A_revived_player_keeps_level_and_skills_gets_new_pets_and_is_not_moved_by_placeholders()
    {
        using var match = new SteppedBattle(RoomMode.FreeForAll, skinId: 2);
        var player = match.Player;
        // The two known picks are later expected in list 1 and 27, which is no pick, in list 2,
        // while 9999 must appear in neither.
        foreach (var (skill, isPick) in new[] { (41, true), (33, true), (27, false), (9999, true) })
            match.Send(match.Idle with { SkillId = skill, IsPick = isPick, MaxHp = 150 });
        player.Gain(30);
        int firstPet = player.Pets.Single().Id;
        // The maximum is lower than the player's 150 and the position far out; the revival must
        // take over neither.
        var request = new ReportedMove { AsksToRespawn = true, MaxHp = 100, Position = new Vector2(999) };

        match.Kill(player, match.Rival);
        // Twenty seconds alone do not bring the player back, but half a second of asking
        // afterwards does.
        match.Run(seconds: 20, () => match.Send(request with { AsksToRespawn = false }));
        Assert.False(player.IsAlive);
        match.Run(seconds: 0.5f, () => match.Send(request));

        var seen = match.NextFrame().Snapshot!.heros[player.Id];
        Assert.Equal((true, 3, 150f, 150f), (seen.bReliveFlag, seen.level, seen.hp, seen.hpMax));
        Assert.Equal([41, 33], seen.newSkilLDic![1]);
        Assert.Equal([19, 27], seen.newSkilLDic[2]);
        Assert.Equal(33, seen.buffs!.Single().skillId);
        Assert.NotEqual(firstPet, seen.babys!.Single().entityId);
        Assert.True(match.Battle.Terrain.Fits(player.Position));
    }

    [Fact]
    public void Spikes_hurt_only_while_they_are_up_and_a_saw_hurts_whoever_stands_on_its_rail()
    {
        using var match = new SteppedBattle(RoomMode.Timed, "timed: {maps: [19], fighters: 2}");
        // The player stands on the first spikes and the rival at one end of the first saw's rail,
        // so their losses tell the two hazards apart.
        var map = match.Battle.Terrain.Map;
        (match.Player.Position, match.Rival.Position) = (map.Spikes[0].Center, map.Saws[0].To);

        var frames = match.Frames(seconds: 4.5f).Select(frame => frame.Snapshot!).ToList();

        var stabbed = frames.First(frame => frame.heros[1].hp < match.Player.MaxHp);
        var cut = frames.First(frame => frame.heros[2].hp < match.Rival.MaxHp);
        // Same compares the frame objects: the first loss must show in the very frame in which the
        // spikes first reach state 2.
        Assert.Same(frames.First(frame => frame.spikes![0].state == 2), stabbed);
        Assert.InRange(Vector2.Distance(new Vector2(cut.circularSaws![0].x, cut.circularSaws[0].y), map.Saws[0].To), 0, 1.5f);
    }
}
