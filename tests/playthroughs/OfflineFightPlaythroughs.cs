/*
 * Plays offline matches from start to death to check that the field is restocked, that a fighter's
 * odds are fair and that nothing piles up from match to match. StartMatch boots a seeded client
 * without a server, and ScriptedFighter then plays the hero. The test of ten matches ends each one
 * through DieAndReachTheResult and compares a census of the scene and a count of event handlers.
 * The last tests use OfflineMatch instead, for exact checks of aim and camera.
 */
using System.Reflection;
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class OfflineFightPlaythroughs
{
    private static GameValues World => GameValues.Instance;

    [Fact]
    public void TheFieldStaysStockedWhileThePlayerEatsAndFights()
    {
        using var player = StartMatch(seed: 3);
        var firstPlaces = Pickups().ConvertAll(pickup => pickup.Position);
        // ToList copies the list, so bots that leave the game's own list stay here; one that is
        // gone then compares equal to null.
        var firstBots = AIManager.Instance.m_AIList.ToList();

        Assert.True(new ScriptedFighter(player).Fight(seconds: 60, until: () => firstBots.Count(bot => bot == null) >= 2));

        Assert.Equal((140, 30), (World.ExpObjects.Children.Count, World.HPObjects.Children.Count));
        Assert.Equal(8, World.AIObjects.Children.Count);
        Assert.Contains(firstBots, bot => bot == null);
        // There are 140 + 30 = 170 pickups, so 170 distinct positions mean that no two share a
        // place.
        Assert.Equal(170, Pickups().DistinctBy(pickup => pickup.Position).Count());
        // The counts alone would also hold if nothing had been eaten; changed positions show that
        // pickups were replaced.
        Assert.NotEqual(firstPlaces, Pickups().Select(pickup => pickup.Position));
        Assert.DoesNotContain(Pickups(), pickup => MapRandomer.Instance.Map!.IsSolid(pickup.Position.XZ()));
        Assert.True(World.m_skillController!.m_learnSkillList.Count > 1);
        Assert.InRange(Camera.Main!.WorldToScreen(World.player!.Position).Length(), 0, 60);

        static List<SceneObject> Pickups() => [.. World.ExpObjects.Children, .. World.HPObjects.Children];
    }

    [Fact]
    public void APlayerWhoFightsUsuallyOutlivesTheFirstMinute()
    {
        // Each seed gets a match of its own, and at least 4 of the 7 must be survived, so a few
        // unlucky ones are allowed.
        int survivals = Enumerable.Range(1, 7).Count(seed =>
        {
            using var player = StartMatch(seed);
            return new ScriptedFighter(player).Fight(seconds: 60);
        });
        Assert.InRange(survivals, 4, 7);
    }

    [Fact]
    public void APlayerWhoStandsStillIsKilledInTheEnd()
    {
        using var player = StartMatch(seed: 1);
        player.WaitUntil(() => World.m_playerEvent!.isDead, withinSeconds: 900);
    }

    [Fact]
    public void TenMatchesInARowLeaveNothingBehind()
    {
        using var player = StartMatch(seed: 2);
        ESkillType[] litterers = [ESkillType.Special_Magnet, ESkillType.Pet_BombCircle, ESkillType.Pet_BoomerangBaby];
        var leftOvers = new List<(SceneCensus Scene, int Subscriptions)>();
        for (int match = 0; match < 10; match++)
        {
            foreach (var skill in litterers)
                World.m_skillController!.switchSkillType(skill, ELearnSkillType.eLevel);
            new ScriptedFighter(player).Fight(seconds: 6);

            DieAndReachTheResult(player);

            // The last layout stays, and maps differ in size.
            MapRandomer.Instance.loadScene(1);
            // The wait lets what the skills and the fight left in the scene run out before it is
            // counted.
            player.Wait(8);
            leftOvers.Add((Scene.TakeCensus(), CountSubscriptions()));
            player.ClickText("Play again");
            player.Step(2);
        }

        // Some managers are made on first use.
        Assert.NotEqual(0, leftOvers[1].Subscriptions);
        // The second match is the baseline and the tenth must equal it, so even one object or
        // handler left over by each match would show.
        Assert.Equal(leftOvers[1], leftOvers[^1]);
    }

    private static ScriptedPlayer StartMatch(int seed)
    {
        var player = new ScriptedPlayer(setup => setup with { Seed = seed }, withServer: false);
        NativeDataManager.Instance.saveNickName("Juniper");
        player.BootAsVeteran();
        player.Click("offlineButton");
        player.Step(2);
        return player;
    }

    /// <summary>A skill may revive the hero once, and a reward chest may come before the result.</summary>
    private static void DieAndReachTheResult(ScriptedPlayer player)
    {
        for (int tries = 0; tries < 10 && !player.Sees("Play again"); tries++)
        {
            // The hit points are taken again on each pass, because a revived hero would otherwise
            // live on; OrNull covers a hero that is already gone.
            World.m_playerEvent.OrNull()?.m_hpController.setHP(0);
            if (player.Sees("Continue"))
                player.ClickText("Continue");
            player.Wait(3);
        }
    }

    /// <summary>The handlers on the event bus and on every static event, whose state the application holds.</summary>
    private static int CountSubscriptions()
    {
        // The walk leads from the application to its StateStore, on to the one object array in it,
        // and then to the fields of each state. Single throws if the store is renamed or holds a
        // different number of such arrays, so a changed layout fails loudly. A bus kept as a
        // dictionary is opened into its values, and a delegate with three handlers counts as
        // three.
        return Fields(App.Current).Where(value => value.GetType().Name == "StateStore")
            .SelectMany(Fields).OfType<object?[]>().Single().OfType<object>()
            .SelectMany(Fields)
            .SelectMany(value => value is System.Collections.IDictionary bus ? bus.Values.Cast<object?>() : [value])
            .OfType<Delegate>()
            .Sum(handlers => handlers.GetInvocationList().Length);

        static IEnumerable<object> Fields(object holder) => holder.GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => field.GetValue(holder))
            .OfType<object>();
    }

    [Fact]
    public void AShotAtAFoesHeadHits()
    {
        using var match = new OfflineMatch();
        var foe = match.AddTarget(5, 0);
        foe.setPlayerScale(1);

        // Seen from the camera, the face covers this point of the arrows' plane.
        match.Player.ShootAt(foe.Owner.Position + new Vector3(0, 0, 0.8f));
        match.Player.Wait(1);
        Assert.True(foe.m_hpController.HP < foe.m_hpController.MaxHP);
    }

    [Fact]
    public void AWalkingHeroDoesNotJudderOnTheScreen()
    {
        using var match = new OfflineMatch();
        match.Player.KeyDown(Key.W, Key.D);
        match.Player.Wait(1);

        for (int frame = 0; frame < 60; frame++)
        {
            var before = Camera.Main!.WorldToScreen(match.Hero.Owner.Position);
            match.Player.Step();
            // The camera follows the hero, so even on a diagonal walk the hero may shift by 0.1 at
            // most on the screen in one step.
            Assert.InRange((Camera.Main.WorldToScreen(match.Hero.Owner.Position) - before).Length(), 0, 0.1f);
        }
    }
}
