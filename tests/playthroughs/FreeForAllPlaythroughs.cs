/*
 * Plays the online free-for-all through a real client and compares what the server's battle holds
 * with what the client shows. An OnlineMatch reaches both sides: tests often change the battle
 * directly, then wait some frames for the client to catch up before they look at it. Most tests
 * call Calm before they arrange kills or positions. GiveUpAfterDying and Revive cover the two ways
 * on from a death, and Walk samples one fighter's shown movement frame by frame.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>The online free-for-all, against the real server over real sockets.</summary>
public sealed class FreeForAllPlaythroughs
{
    /// <summary>
    /// Pays for the revives, and is the mark below which the balance must fall once one has been
    /// bought.
    /// </summary>
    private const int Coins = 50_000;

    [Fact]
    public void NamedOpponentsWalkSmoothlyRoundWallsAndGrow()
    {
        using var player = new ScriptedPlayer(serverSettings: [("rooms", "peaceful: true")]);
        var match = new OnlineMatch(player);
        var walkers = match.Battle.Heroes.Where(hero => !hero.IsPlayer).Select(hero => new Walk(hero, match)).ToList();

        // Watch has to follow each single step, because it divides the distance since its last
        // look by the length of one frame.
        for (int frame = 0; frame < 900; frame++)
        {
            player.Step();
            walkers.ForEach(walker => walker.Watch());
        }

        var steps = walkers.SelectMany(walker => walker.Speeds).Order().ToList();
        // Guards the checks below, which would say little about a handful of samples.
        Assert.True(steps.Count > 3000, $"Only {steps.Count} steps were seen.");
        // The speeds are sorted, so this index skips the slowest half percent: with 4000 samples
        // it reads number 20 and lets the 20 slower ones pass. The fastest, checked next, gets no
        // such allowance.
        Assert.InRange(steps[steps.Count / 200], 2.5f, 5.5f);
        Assert.InRange(steps[^1], 4, 7.5f);
        Assert.DoesNotContain(walkers, walker => walker.WasInAWall);
        // More than 8 of the 30-degree sectors means that at least one opponent really turns about
        // instead of pacing along a line.
        Assert.Contains(walkers, walker => walker.Headings.Count > 8);
        var best = match.Battle.Ranking()[0];
        Assert.Equal((best.Seat.Name, true), (match.Shown(best)!.Owner.Name, match.Shown(best)!.m_skillController.level > 1));
    }

    [Fact]
    public void AnOpponentShootsAndHurtsThePlayer()
    {
        using var player = new ScriptedPlayer();
        var match = new OnlineMatch(player);
        match.PickSkills();
        match.Calm();
        var foe = match.Opponent;
        match.Face(foe);
        // The brain comes last, so the foe starts to act only when it is already in place.
        foe.Brain = new StandInBrain(match.Battle, foe);

        player.WaitUntil(() => GameValues.Instance.ArrowObjects.Children.Count > 0, withinSeconds: 30);
        player.WaitUntil(() => match.Hero.m_hpController.HP < match.Hero.m_hpController.MaxHP, withinSeconds: 30);
    }

    [Fact]
    public void ThePlayerKillsEatsLevelsUpAndLeadsTheRanking()
    {
        using var player = new ScriptedPlayer();
        var match = new OnlineMatch(player);
        match.Calm();
        match.PickSkills();
        var foe = match.Opponent;

        match.Kill(foe);
        Assert.True(RankManager.Instance.MeItem is { name: "Juniper", rank: 1, killed: 1 });
        player.WaitUntil(() => SkillManager.Instance.SkillObject.IsActive);
        match.PickSkills();
        // Read after the kill and its skill pick, so that only the gem can account for a higher
        // score.
        int score = match.Self.Score;
        var gem = match.Battle.Pickups.Add(PickupType.Gem, match.Self.Position + new Vector2(1.5f, 0));
        // Key.D walks towards positive x, where the gem lies 1.5 units away.
        player.Hold(0.4f, Key.D);
        match.WaitForFrames();

        Assert.False(match.Battle.Pickups.Has(gem));
        Assert.True(match.Self.Score > score);
        // One pick was made on entry and one for the level that the kill brought; the gem adds
        // score but no further level.
        Assert.Equal((2, 2), (LevelManager.Instance.currentLevel, match.Self.Skills.Picks.Count));
    }

    [Fact]
    public void TheLargeRoomHasAMiniMapMonstersAndChestsThatLeaveASkill()
    {
        using var player = new ScriptedPlayer();
        var match = new OnlineMatch(player);
        match.Calm();
        match.PickSkills();
        Assert.True(MiniMapManager.Instance.ShownWidth > 0);

        var monster = match.Battle.Fighters.First(fighter => fighter.Monster is not null);
        Assert.True(match.Shown(monster)!.isMonster);
        match.Kill(monster);
        Assert.Equal(1, match.Self.MonsterKills);
        match.PickSkills();

        var chest = match.Battle.Pickups.All.First(pickup => pickup.Kind == PickupType.Chest);
        match.MoveTo(chest.Position);
        var gained = match.Hero.m_skillController.m_skinSkillList;
        // The skill may reach the hero at once or lie on the ground near the chest, so either ends
        // the wait.
        player.WaitUntil(() => gained.Count > 0 || Dropped() is not null, withinSeconds: 90);
        if (Dropped() is { } skill)
            match.MoveTo(skill.Position);
        // Compares the client's list with the server's holdings, so a skill known to one side only
        // does not pass.
        player.WaitUntil(() => gained.Exists(id => match.Self.Skills.Holds((int)id)));

        // Searches the live pickups on each call, and gives null once the skill has been taken.
        Pickup? Dropped() => match.Battle.Pickups.All
            .FirstOrDefault(pickup => pickup.Kind == PickupType.Skill && Vector2.Distance(pickup.Position, chest.Position) < 4);
    }

    [Fact]
    public void SpikesAndSawsMoveAndHurt()
    {
        using var player = new ScriptedPlayer();
        var match = new OnlineMatch(player);
        match.Calm();
        var map = MapRandomer.Instance.Map!;

        match.MoveTo(map.Spikes[0].Center);
        player.WaitUntil(() => match.Hero.m_hpController.HP < match.Hero.m_hpController.MaxHP);
        // Checked at the moment the damage shows, so the spikes must be raised while they hurt.
        Assert.True(Scene.FindNamed("spikes0")!.Child("map").LocalPosition.Z > 0);

        // The midpoint of the saw's track is a spot it passes on its way, so waiting there is
        // enough to meet it.
        var (saw, middle) = (Scene.FindNamed("circularSaw0")!, (map.Saws[0].From + map.Saws[0].To) / 2);
        float FromSaw() => Vector2.Distance(new Vector2(saw.Position.X, saw.Position.Z), middle);
        // A fresh spawn time covers the wait for the saw to move off. It is then set to 0 together
        // with full health, so the damage that counts comes from a later pass.
        match.Self.SpawnTime = match.Battle.Now;
        match.MoveTo(middle);
        player.WaitUntil(() => FromSaw() > 2.5f);
        (match.Self.SpawnTime, match.Self.Hp) = (0, match.Self.MaxHp);
        // Lets the refilled health reach the client; otherwise the next wait could end at once on
        // the old, lower value.
        match.WaitForFrames();
        player.WaitUntil(() => match.Hero.m_hpController.HP < match.Hero.m_hpController.MaxHP);
        // The saw was more than 2.5 units away before and is under 2 now, so it has both moved and
        // done the damage.
        Assert.True(FromSaw() < 2);
    }

    [Fact]
    public void ARevivedHeroKeepsItsLevelAndGivingUpLeadsToAnotherMatch()
    {
        using var player = new ScriptedPlayer(beforeBoot: GiveCoins);
        var match = new OnlineMatch(player);
        match.Calm();
        match.Kill(match.Opponent);
        match.GrowTo(level: 4);
        // Copied, because the list itself may change during the death and revive that it is
        // compared across.
        var skills = match.Hero.m_skillController.m_learnSkillList.ToList();

        match.Die();
        Revive(match);
        Assert.Equal(4, LevelManager.Instance.currentLevel);
        Assert.Equal(skills, match.Hero.m_skillController.m_learnSkillList);
        Assert.True(UserDataManager.Instance.CoinNum < Coins);

        GiveUpAfterDying(match);
        player.Click("GameOverPanel/button_again");
        // The same OnlineMatch goes on into the new room, so the helpers below act on the second
        // match.
        match.WaitForRoom();
        match.Calm();
        match.Kill(match.Opponent);

        // One kill before the revive and one in the second match: the statistic adds up across
        // matches, unlike a fighter's own kills.
        Assert.Equal(2, UserDataManager.Instance.m_arenaData[EArenaType.eLow].killonline);
    }

    /// <summary>A server may hand back a statistic at the largest number; a count past it must not become one that no sync takes.</summary>
    [Fact]
    public void StatisticsAtTheLargestNumberStayThereAndTheAccountStillSyncs()
    {
        using var player = new ScriptedPlayer(beforeBoot: GiveCoins);
        var match = new OnlineMatch(player);
        var arena = UserDataManager.Instance.m_arenaData[EArenaType.eLow];
        (arena.killonline, arena.killonlineover, arena.gameNumber) = (int.MaxValue, int.MaxValue, int.MaxValue);
        match.Calm();
        match.Kill(match.Opponent);

        // The kill and the finished match must both be counted before the sync. Plain int
        // arithmetic would turn 2147483647 plus one into -2147483648.
        GiveUpAfterDying(match);
        UserDataManager.Instance.checkAccountSync();
        player.WaitForSync();

        Assert.Equal((int.MaxValue, int.MaxValue), (arena.killonline, arena.gameNumber));
    }

    /// <summary>
    /// The two entrances take different paths through Revive: the free-for-all pays with coins, the
    /// timed match only waits.
    /// </summary>
    [Theory]
    [InlineData(OnlineMatch.FreeForAll)]
    [InlineData(OnlineMatch.Timed)]
    public void PetsAndOrbitersShowOnceOnEveryoneAlsoAfterARevive(string entrance)
    {
        ESkillType[] gear = [ESkillType.Get_Shield, ESkillType.Get_Bodyguard, (ESkillType)41];
        using var player = new ScriptedPlayer(beforeBoot: GiveCoins);
        var match = new OnlineMatch(player, entrance);
        match.Calm();
        // Starting without pets or orbiters makes a count of exactly one meaningful after the gear
        // is given.
        var other = match.Battle.Heroes.First(hero => !hero.IsPlayer && hero.Pets.Count + hero.Skills.Orbiters.Count == 0);
        match.Self.Gain(10);
        foreach (var skill in gear)
        {
            match.Battle.Teach(other, (int)skill, isPick: true);
            // The player's gear goes through the client's own skill choice while the opponent's is
            // taught on the server, so both routes are covered.
            SkillManager.Instance.switchSkillType((int)skill);
            match.WaitForFrames();
        }
        AssertEachHasOneOfEach();

        match.Die();
        Revive(match);
        AssertEachHasOneOfEach();

        void AssertEachHasOneOfEach()
        {
            Assert.All([match.Hero, match.Shown(other)!], hero =>
                Assert.Equal((1, 1, 1), (hero.rotateDun.Children.Count, hero.rotateSh.Children.Count, hero.m_babyList.Count)));
            // Counts over the whole scene, so a pet whose owner's old body is gone is caught even
            // when each hero shows just one.
            Assert.Equal(match.Battle.Fighters.Sum(fighter => fighter.Pets.Count), Scene.FindAll<BabyBase>().Count);
        }
    }

    [Fact]
    public void TwoPlayersInOneRoomSeeAndKillEachOther()
    {
        using var player = new ScriptedPlayer(beforeBoot: GiveCoins);
        var first = new OnlineMatch(player);
        using var friend = player.AddPlayer();
        var second = new OnlineMatch(friend, nickname: "Rowan");
        Assert.Same(first.Room, second.Room);
        first.Calm();
        first.GrowTo(level: 2);
        // Each client is asked for the other's hero, so the names must have crossed the server in
        // both directions.
        Assert.Equal(("Rowan", "Juniper"), (first.Shown(second.Self)!.Owner.Name, second.Shown(first.Self)!.Owner.Name));

        // The victim belongs to another client, so it is moved through that client's own MoveTo.
        second.Kill(first.Self, moveTarget: first.MoveTo);
        Assert.True(first.Hero.isDead);
        Revive(first);
        first.Calm();
        first.Kill(second.Self, moveTarget: second.MoveTo);

        Assert.True(second.Hero.isDead);
        // Each has died once by now, so the counts also show that a death does not clear a
        // fighter's kills.
        Assert.Equal((1, 1), (first.Self.Kills, second.Self.Kills));
    }

    [Fact]
    public void AnotherPlayerWalksSmoothly()
    {
        using var player = new ScriptedPlayer();
        var watcher = new OnlineMatch(player);
        using var friend = player.AddPlayer();
        var walker = new OnlineMatch(friend, nickname: "Rowan");
        walker.Calm();
        walker.MoveTo(OpenLane(length: 12));
        // Lets the move to the lane settle before the samples begin.
        player.Wait(0.5f);
        var walk = new Walk(walker.Self, watcher);

        friend.KeyDown(Key.D);
        for (int frame = 0; frame < 130; frame++)
        {
            player.Step();
            walk.Watch();
        }

        // Walk skips the first nine moving frames, so 130 frames can give at most 121 speeds.
        Assert.True(walk.Speeds.Count > 100);
        Assert.All(walk.Speeds, speed => Assert.InRange(speed, 3, 7.5f));

        static Vector2 OpenLane(int length)
        {
            var map = MapRandomer.Instance.Map!;
            // Finds a spawn place with a clear strip, three wide, towards positive x. For length
            // 12 the steps run from 0 to 35; step 7 gives the offset (2, 0), as 7 / 3 is 2 and 7 %
            // 3 - 1 is 0. First throws if the map has no such place.
            return map.SpawnPlaces.First(start => Enumerable.Range(0, 3 * length)
                .All(step => !map.IsSolid(start + new Vector2(step / 3, step % 3 - 1))));
        }
    }

    [Fact]
    public void BrokenUpMovesDoTheRoomNoHarm()
    {
        using var player = new ScriptedPlayer();
        var match = new OnlineMatch(player);
        match.Calm();
        string sound = BattleNet.Instance.getUpDdata(match.Self.Id, 0, 0);
        // Empty, without content, cut short, with a number beyond the range of a float, and very
        // long: each is a different way for a move to be unusable.
        string[] broken = ["", "[]", sound[..^9], sound.Replace("\"x\":0", "\"x\":1e99"), sound + new string(' ', 200_000)];

        foreach (string message in broken)
            NetManager.Instance.postWsTask(message, isBinary: false);
        // Comes after the broken messages, so it succeeds only if the room still plays on.
        match.Kill(match.Opponent);

        Assert.Equal(1, match.Self.Kills);
    }

    private static void GiveCoins()
    {
        UserDataManager.Instance.CoinNum = Coins;
        NativeDataManager.Instance.setNewMoneySystem(1);
    }

    /// <summary>Dies, gives up the revive and takes the chest, up to the result.</summary>
    private static void GiveUpAfterDying(OnlineMatch match)
    {
        match.Die();
        match.Player.WaitFor("giveUp");
        match.Player.Click("giveUp");
        // Waits until the chest's button takes a click, not merely until it is there.
        match.Player.WaitUntil(() => match.Player.CanClick("BoxPanel/Return"));
        match.Player.Click("BoxPanel/Return");
        match.Player.WaitFor("GameOverPanel");
    }

    private static void Revive(OnlineMatch match)
    {
        if (!GameLogic.Mode.IsTimed())
        {
            match.Player.WaitFor("ways/coins");
            match.Player.Click("ways/coins");
        }
        // The client may have no hero for a while during the revive, hence the null check inside
        // the wait.
        match.Player.WaitUntil(() => match.Hero != null && !match.Hero.isDead);
        match.WaitForFrames();
    }

    /// <summary>What a player sees of one opponent's walk.</summary>
    private sealed class Walk(Fighter fighter, OnlineMatch match)
    {
        /// <summary>
        /// Null until the first sighting, so the first frame gives no speed.
        /// </summary>
        private Vector3? _last;
        private int _framesOnTheMove;

        /// <summary>Units a second, in each frame of a steady walk: not just after a start or a knock-back.</summary>
        public List<float> Speeds { get; } = [];

        public HashSet<int> Headings { get; } = [];

        public bool WasInAWall { get; private set; }

        /// <summary>
        /// Joins both sides: whether the fighter walks comes from the server's battle, where it
        /// stands from the body the client shows. Frames in which it is hidden or dead are left
        /// out.
        /// </summary>
        public void Watch()
        {
            if (match.Shown(fighter) is not { isDead: false } body)
                return;
            var place = body.Owner.Position;
            // A halt or a hit starts the count again, so nine more steady frames must pass before
            // speeds are taken.
            _framesOnTheMove = fighter.IsMoving && !body.isHitted ? _framesOnTheMove + 1 : 0;
            if (_last is { } last && _framesOnTheMove > 9)
                Speeds.Add(Vector3.Distance(last, place) / Clock.Delta);
            _last = place;
            // The cast comes before the division, so the angle falls into a 30-degree sector: 95.7
            // becomes 95, then 3.
            Headings.Add((int)body.pp.LocalEuler.Y / 30);
            // Once true it stays true, so a single frame inside a wall is enough to fail.
            WasInAWall |= MapRandomer.Instance.Map!.IsSolid(new Vector2(place.X, place.Z));
        }
    }
}
