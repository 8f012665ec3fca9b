using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class StandInTests
{
    /// <summary>
    /// Two fighters on one fixed map in either mode, so that walls and distances are known and no
    /// third fighter disturbs the shot.
    /// </summary>
    private const string Duel = "timed: {maps: [19], fighters: 2}\nfreeForAll: {maps: [19], fighters: 2}";

    [Theory]
    [InlineData(RoomMode.Timed)]
    [InlineData(RoomMode.Sides)]
    [InlineData(RoomMode.FreeForAll)]
    public void They_roam_at_walking_pace_outside_the_walls_and_eat_level_up_pick_and_fight(RoomMode mode)
    {
        using var match = new SteppedBattle(mode, isLively: true);
        var battle = match.Battle;
        Dictionary<Fighter, Vector2> last = [];
        var (steps, moves) = (0, 0);

        match.Run(seconds: 60, () =>
        {
            foreach (var hero in battle.Heroes.Where(hero => hero.Seat.IsStandIn && hero.IsAlive))
            {
                Assert.True(battle.Terrain.Fits(hero.Position));
                // A hero who spawned in this very step has jumped to a new place, so that step is
                // not measured. Otherwise no step may exceed the walking speed times its length,
                // with a little room for rounding.
                if (hero.SpawnTime != battle.Now && last.TryGetValue(hero, out var before))
                    Assert.InRange(Vector2.Distance(before, hero.Position), 0, Walker.Speed * battle.Delta + 0.001f);
                last[hero] = hero.Position;
                (steps, moves) = (steps + 1, moves + (hero.IsMoving ? 1 : 0));
            }
        });

        Assert.InRange((float)moves / steps, 0.7f, 0.95f);
        Assert.Contains(last.Keys, hero => hero is { Level: >= 3, Skills.Picks.Count: >= 3, Kills: > 0 });
    }

    /// <summary>A player who stands among them, as someone new to the game does, is left mostly alone until they have grown.</summary>
    [Fact]
    public void They_spare_a_room_of_newcomers_and_bite_once_a_player_has_grown()
    {
        float newcomer = DamageTakenStanding(level: 1), grown = DamageTakenStanding(level: 20);
        // A ratio is compared because the damage itself depends on how the fights go.
        Assert.True(grown > 3 * newcomer, $"A level-20 player took {grown}, a newcomer {newcomer}.");
    }

    [Fact]
    public void No_stand_in_keeps_the_name_of_a_player_who_comes_into_its_room()
    {
        using var match = new SteppedBattle(RoomMode.FreeForAll, seats: 11);
        var battle = match.Battle;
        var namesake = battle.Heroes.First(hero => hero.Seat.IsStandIn);
        Assert.Equal(11, battle.Heroes.Count());

        battle.TryJoin(new Seat(8, namesake.Seat.Name, SkinId: 1));

        Assert.DoesNotContain(namesake, battle.Heroes);
        Assert.Equal((11, 11), (battle.Heroes.Count(), battle.Heroes.DistinctBy(hero => hero.Seat.Name).Count()));
    }

    [Fact]
    public void A_stand_in_drawn_before_a_player_of_its_name_came_is_renamed_and_keeps_its_side()
    {
        using var server = new ServerFixture();
        var rooms = server.Server.Get<BattleRooms>();
        var standIns = rooms.StandIns(3);
        var player = new Seat(7, standIns[2].Name, SkinId: 1);

        var battle = rooms.NewBattle(RoomMode.Sides, RoomArena.Low, [player, .. standIns]);

        // Found by user id, since the name is what changes.
        var renamed = battle.Heroes.Single(hero => hero.Seat.UserId == standIns[2].UserId);
        Assert.Equal(battle.Heroes.Count(), battle.Heroes.DistinctBy(hero => hero.Seat.Name).Count());
        Assert.Equal(battle.Rules.SideOf(3, battle.Heroes.Count()), renamed.Side);
    }

    [Fact]
    public void A_stand_in_whose_name_a_player_has_keeps_it_when_players_have_every_other_name()
    {
        using var server = new ServerFixture();
        var rooms = server.Server.Get<BattleRooms>();
        var standIn = rooms.StandIns(1)[0];
        var players = rooms.StandIns(int.MaxValue).Append(standIn).Select((seat, i) => new Seat(i + 1, seat.Name, SkinId: 1));

        var battle = rooms.NewBattle(RoomMode.FreeForAll, RoomArena.Low, [.. players, standIn]);

        Assert.Equal(standIn.Name, battle.Heroes.Single(hero => hero.Seat.UserId == standIn.UserId).Seat.Name);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(19)]
    [InlineData(28)]
    public void A_walker_finds_its_way_across_the_map(int map)
    {
        using var match = new SteppedBattle(RoomMode.Timed, $"timed: {{maps: [{map}], fighters: 2}}");
        var (hero, places) = (match.Rival, match.Battle.Terrain.Map.SpawnPlaces);
        var walker = new Walker(match.Battle, hero);
        hero.Position = places[0];
        // Makes sure that the straight way is blocked, as otherwise the walker could arrive
        // without finding a path.
        Assert.False(match.Battle.Terrain.CanWalk(places[0], places[^1]));

        walker.GoTo(places[^1]);
        match.Run(seconds: 60, walker.Step);

        Assert.InRange(Vector2.Distance(hero.Position, places[^1]), 0, 1);
    }

    // On this map the first row is open ground, and the second has a wall from x -22.5 to -19.5.
    [Theory]
    [InlineData(RoomMode.Timed, 31, 4, 0, 25)]
    [InlineData(RoomMode.FreeForAll, 31, 4, 0, 17.75f)]
    [InlineData(RoomMode.Timed, 31, 4, 29, 23)]
    [InlineData(RoomMode.Timed, 31, 4, 121, 18.75f)]
    [InlineData(RoomMode.Timed, 31, 8, 0, 0)]
    [InlineData(RoomMode.Timed, 9, 5, 0, 0)]
    public void A_shot_is_weighed_by_mode_and_armour_and_ends_at_a_wall_or_its_range(
        RoomMode mode, float z, float distance, int skill, float damage)
    {
        using var match = new SteppedBattle(mode, Duel);
        // Stands at x -23 and aims along the row. In the last case the target is at x -18, behind
        // the wall, and takes nothing. At distance 8 on open ground the shot falls short.
        var shooter = new Fighter(99, new Seat(Seat.FirstStandInId, "", 1), 100) { Position = new(-23, z), Aim = Vector2.UnitX };
        match.Player.Position = shooter.Position + Vector2.UnitX * distance;
        // Must come before the shot, as the skill changes the damage taken: from 25 to 23 with
        // skill 29, and to 18.75, a quarter less, with skill 121.
        match.Battle.Teach(match.Player, skill, isPick: true);

        match.Battle.Shots.Fire(shooter, Weapon.Of(shooter));
        match.Run(seconds: 1);

        Assert.Equal(damage, match.Player.MaxHp - match.Player.Hp, tolerance: 0.01f);
    }

    [Fact]
    public void A_monster_leaves_the_protected_alone_and_then_attacks_whoever_is_near_its_lair()
    {
        using var match = new SteppedBattle(
            RoomMode.LargeFreeForAll, "largeFreeForAll: {maps: [23], fighters: 1, monsters: 1}", isLively: true);
        var monster = match.Battle.Fighters.Single(fighter => fighter.Monster is not null);
        match.Player.Position = monster.Position + Vector2.UnitX * 2;

        match.Run(seconds: 4.9f);
        // A shot time of 0 means that the monster has not attacked, although the player has stood
        // 2 units away for 4.9 seconds.
        Assert.Equal(0, monster.ShotTime);
        match.Run(seconds: 5);

        Assert.True(match.Player.Hp < match.Player.MaxHp);
    }

    /// <summary>A group room, like a timed one, ends by its clock and needs no death to be left, so it spares newcomers as long.</summary>
    [Fact]
    public void The_rooms_that_end_by_their_clock_spare_newcomers_alike_and_longer_than_the_others()
    {
        using var server = new ServerFixture();
        var rooms = server.Server.Get<BattleRooms>().Settings;
        // The tuple compares by value, so two modes match when all five numbers do.
        static object Levels(Sparing each) => (each.GentleUpTo, each.TruceUpTo, each.FullStrengthFrom, each.AimError, each.Hesitation);

        Assert.Equal(Levels(rooms.Timed.Sparing), Levels(rooms.Group.Sparing));
        Assert.All(
            [rooms.Sides, rooms.Ranked, rooms.FreeForAll, rooms.LargeFreeForAll, rooms.Royale],
            mode => Assert.True(mode.Sparing.GentleUpTo < rooms.Group.Sparing.GentleUpTo));
    }

    private static float DamageTakenStanding(int level)
    {
        using var match = new SteppedBattle(RoomMode.FreeForAll, isLively: true, seats: 11);
        var player = match.Player;
        // Adds 10 for level 1, 20 for level 2 and so on: nothing for level 1, and 1900 for level
        // 20.
        player.Gain(Enumerable.Range(1, level - 1).Sum(grown => grown * 10));
        float taken = 0, before = player.Hp;
        // Sums the drops alone, so that healing or a new life does not cancel earlier damage:
        // health of 125, 100, 125 and 115 gives 25 + 0 + 10 = 35.
        match.Run(seconds: 90, () => (taken, before) = (taken + MathF.Max(before - player.Hp, 0), player.Hp));
        return taken;
    }
}
