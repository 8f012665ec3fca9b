/*
 * Checks the monsters of a match: where they are placed, how they are labelled, what killing one
 * brings, and how they behave before and after being hit. Populate lays out lair points and lets
 * MonsterManager fill them, which suits the tests of placing and replacing. Place creates one
 * monster of a given row at a lair of its own, for tests of a single behaviour. MonsterManager and
 * GameValues are shared, so a test that uses several monsters in turn clears up between them.
 */
using Velmoro.Client;
using static Velmoro.Client.MonsterController;

namespace Velmoro.Tests;

public sealed class MonsterTests : WorldFixture
{
    private static List<SceneObject> Live => MonsterManager.Instance.getMonsterObjects();

    /// <summary>
    /// A single point gets no monster, two get one each, and eight points still get only six.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(8, 6)]
    public void MonstersArePlacedOneToAPoint(int points, int placed)
    {
        Populate(points);
        // Counting the distinct parents shows that no two monsters share a point.
        Assert.Equal((placed, placed), (Live.Count, Live.DistinctBy(monster => monster.Parent).Count()));
    }

    [Fact]
    public void EveryMonsterIsNamedOverItsBarAsABotIs()
    {
        // Three units apart from x = -6 on, and disabled so that they stay put while their bars
        // are compared.
        foreach (var (index, row) in LoadSkill.getMonstersDictionary().Index())
            Place(row, x: index * 3 - 6).Enabled = false;
        Player.Step(2);

        Assert.All(Live, monster =>
        {
            var bar = HpSliderManager.Instance.BarOf(monster)!;
            var (name, blood) = (bar.Label_Name.ScreenRect, bar.Texture_Fg.ScreenRect);
            Assert.NotEqual("", monster.Name);
            Assert.True(Player.Sees(monster.Name), $"{monster.Name} is not shown");
            Assert.Equal(monster.Name, bar.Label_Name.Text);
            // Heights grow upwards here, so the lower edge of the name must be at or above the
            // upper edge of the bar.
            Assert.True(name.Min.Y >= blood.Max.Y, $"{name} is not above {blood}");
        });
    }

    [Fact]
    public void AKilledMonsterPaysDropsItsSkillAndIsReplaced()
    {
        Populate(points: 6);
        var golem = Live.Single(monster => monster.Require<MonsterController>().type == EMonsterType.ePursuit);
        (golem.Require<MonsterController>().unusualPoint, golem.Require<HPController>().HP) = (1, 1);
        golem.Position = At(3, 0);

        Player.ShootAt(golem.Position);
        Player.Wait(0.3f);
        // After 0.3 seconds the reward of 565 is in but the place is still empty; two seconds
        // later the sixth monster stands last in the list.
        Assert.Equal((5, 155 + 310 + 100), (Live.Count, LevelManager.Instance.totalCount));
        Assert.NotNull(Assert.Single(GameValues.Instance.BabyObjects.Children).Require<SpriteRenderer>("skillplane").Picture);
        Player.Wait(2);
        Assert.Equal((6, 202), (Live.Count, Live[^1].Require<PlayerEvent>().skinId));
    }

    [Fact]
    public void EveryMonsterKeepsThePeaceUntilItIsHit()
    {
        Hero.canHitBack = false;
        foreach (var row in LoadSkill.getMonstersDictionary())
        {
            var monster = Place(row, x: 2.5f);
            // Waits past the monster's own shooting interval, so a peaceful monster has had the
            // time to shoot and did not.
            Player.Wait(row.shootTime + 0.1f);
            Assert.Empty(Shots);

            // Puts it back beside the hero, as it may have wandered off during the wait.
            monster.Owner.Position = At(2.5f, 0);
            monster.setAttacked();
            Player.WaitUntil(() => Lost(Hero) > 0, description: $"monster {row.id} hurts the hero");
            monster.Owner.Destroy();
            // Leftover shots and lost health would satisfy the wait for the next monster before it
            // had done anything.
            GameValues.Instance.ArrowObjects.DestroyChildren();
            Hero.m_hpController.addHP(100);
        }
    }

    [Fact]
    public void APursuerLedTooFarWalksHomeAndRests()
    {
        Hero.createWudi();
        var golem = Place(RowOf(EMonsterType.ePursuit), x: -8);
        golem.setAttacked();
        Player.Wait(1.5f);
        Assert.Equal(-6, golem.Owner.Position.X, 0.1);

        PutHeroAt(At(15, 0));
        Player.WaitUntil(() => golem.pStatus == PursuitStatus.eBack);
        // It gives up 9 units from its lair, from -8 to 1, although the hero is still further on
        // at 15.
        Assert.Equal(1, golem.Owner.Position.X, 0.1);
        Player.WaitUntil(() => golem.pStatus == PursuitStatus.eNone);
        PutHeroAt(At(0, 0));
        // The rest lasts about two seconds: after 1.9 it is still at home with the hero back in
        // the middle, and it must set off within the next 0.2.
        Player.Wait(1.9f);
        Assert.Equal(-8, golem.Owner.Position.X, 0.5);
        Player.WaitUntil(() => golem.pStatus == PursuitStatus.ePursuit, withinSeconds: 0.2f);
    }

    [Fact]
    public void AWandererStaysInsideTheArena()
    {
        // Starts close to the edge, so that a step outwards would soon break the upper limit of
        // 19.8.
        var slime = Place(RowOf(EMonsterType.eRandomMove), x: 19.5f).Owner;
        for (int frame = 0; frame < 900; frame++)
        {
            Player.Step();
            Assert.InRange(slime.Position.X, 10, 19.8f);
        }
        // Shows that it did move, since it was placed at a Z of 0.
        Assert.NotEqual(0, slime.Position.Z);
    }

    private static MonsterData RowOf(EMonsterType type) => LoadSkill.getMonstersDictionary().First(row => row.type == type);

    /// <summary>
    /// Each monster gets a new lair as its parent, so the place given here is also its home.
    /// </summary>
    private static MonsterController Place(MonsterData row, float x) =>
        MonsterManager.Instance.createMonsterByType(row, new SceneObject("lair") { Position = At(x, 0) });

    private void Populate(int points)
    {
        // The points must hang under a node tagged "Monster" before initMonsterData runs, as it
        // fills what is there. They lie 4 units apart along z = 15, from x = -14 for the first to
        // 14 for the eighth.
        var node = new SceneObject("lairs", GameValues.Instance.ObstacleObjects) { Tag = "Monster" };
        for (int number = 1; number <= points; number++)
            new SceneObject($"{number}", node).Position = At(number * 4 - 18, 15);
        Player.Step();
        MonsterManager.Instance.initMonsterData();
        Player.Step();
    }
}
