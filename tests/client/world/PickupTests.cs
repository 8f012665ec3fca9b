/*
 * Checks what becomes of gems, hearts, skills and chests when fighters reach them or the server
 * lists them. Offline tests lay single pickups with Drop; online tests hand a whole server list to
 * Apply, which also steps the game so that the outcome can be read. Lying tells what is still on
 * the ground, and the Net fields hold the last eaten pickup reported.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class PickupTests : WorldFixture
{
    private static FoodsManager Foods => FoodsManager.Instance;

    [Fact]
    public void OfflineAGemFeedsThePlayerOrScoresForABotAndAHeartHealsAnyone()
    {
        var bot = Match.AddTarget(5, 0);
        (Hero.replyExp, bot.replyHP) = (1.5f, 2);
        bot.m_hpController.setHP(50);

        SceneObject[] eaten = [Drop(EEatType.EXP, 0, 1), Drop(EEatType.EXP, 5, 7), Drop(EEatType.HP, 5, 20)];
        Player.Step(3);

        // The gem is worth 1 and the hero's replyExp is 1.5, which makes 1.5.
        Assert.Equal(1.5f, LevelManager.Instance.currentExp);
        // The heart's 20 times replyHP 2 adds 40 to the 50 hit points. The bot's gem scores 10,
        // not its value of 7.
        Assert.Equal((10, 90f), (bot.m_skillController.totalCount, bot.m_hpController.HP));
        // Drop lays everything at Z 0, so another Z shows that an eaten pickup was moved elsewhere
        // and not destroyed.
        Assert.All(eaten, pickup => Assert.NotEqual(0, pickup.Position.Z));
    }

    [Fact]
    public void AGemInAWallMovesOn()
    {
        Match.AddWall(6, 0);
        var gem = Drop(EEatType.EXP, 6, 1);
        Player.Step(3);
        Assert.NotEqual(new Vector2(6, 0), gem.Position.XZ());
    }

    [Fact]
    public void TheMagnetPullsInWhatWasOutOfReach()
    {
        Drop(EEatType.EXP, 1.6f, 1);
        Player.Step(3);
        Assert.Equal(0, LevelManager.Instance.currentExp);

        Match.Learn(ESkillType.Special_Magnet);
        Player.Step(5);
        // The experience has already been credited while a tweened copy is still on its way to the
        // hero: the gain does not wait for the flight to end.
        var copy = Scene.Roots.Single(root => root.Get<TweenPosition>() != null);
        Assert.Equal(1, LevelManager.Instance.currentExp);
        Assert.InRange(copy.Position.X, 0.1f, 1.59f);
        Player.Wait(0.3f);
        Assert.True(copy == null);
    }

    [Fact]
    public void OnlineThePickupsFollowTheServersList()
    {
        GoOnline();
        Foods.createObjects([Listed(1, EEatType.EXP, 5), Listed(2, EEatType.HP, 6), Listed(3, EEatType.EXP2, 7)]);
        // Compared with the first list, 1 changes its type, 2 moves from 6 to 9 and 3 is missing,
        // so it must vanish. An unknown type, 77, and an unknown skill, 9999, must put nothing on
        // the ground.
        Apply(
            Listed(1, EEatType.HP2, 5), Listed(2, EEatType.HP, 9), new Obj { id = 4, type = 77 },
            Listed(5, EEatType.SKILL, 4) with { skillId = 9999 }, Listed(6, EEatType.SKILL, 3) with { skillId = 41 });

        var found = Lying().Select(each => $"{each.Tag} {each.Name} {each.Position.X}");
        Assert.Equal(["HP 2 9", "HP2 1 5", "Skill 6 3"], found.Order());
        Assert.EndsWith("icon_archer_pal", Lying().Last().Require<SpriteRenderer>("skillplane").Picture!.Name);
    }

    /// <summary>
    /// The skill lies under the player and the gem under a remote hero, who must leave it alone.
    /// </summary>
    [Fact]
    public void OnlineOnlyThePlayerEatsAndEachEatIsReportedOnce()
    {
        GoOnline();
        AddRemoteHero(2, 6, 0);
        Obj[] list = [Listed(7, EEatType.SKILL, 0) with { skillId = (int)ESkillType.Arrow_Backward }, Listed(8, EEatType.EXP, 6)];
        Apply(list);
        Assert.Equal((7, (int)EEatType.SKILL), (Net.eatObjId, Net.eatObjType));
        Assert.Equal("8", Assert.Single(Lying()).Name);

        // Clearing the id makes a second report visible. The server's repeated list lays pickup 7
        // under the hero again, but it must be neither reported nor learned twice.
        Net.eatObjId = -1;
        Apply(list);
        Assert.Equal((-1, 2), (Net.eatObjId, Lying().Count));
        Assert.Single(Hero.m_skillController.m_allLearnList, ESkillType.Arrow_Backward);
    }

    [Fact]
    public void AChestAlternatesWithItsCountDown()
    {
        GoOnline();
        // Chest 3 gets a sign, found by its id in the name eatTime3. Chest 4 has none and must
        // count down without one.
        var sign = Player.Build(
            "children: {map: {children: {eatTime3: {active: false, children: {text: {TextRenderer: {}}}}}}}",
            GameValues.Instance.ObstacleObjects).Child("map/eatTime3");
        var (chest, signless) = (Listed(3, EEatType.CHEST, 5), Listed(4, EEatType.CHEST, 8));

        Apply(chest, signless);
        Assert.Equal((2, false), (Lying().Count, sign.IsActive));
        // A count above zero takes the chest away and shows the number on its sign; a count of
        // zero brings the chest back and hides the sign.
        Apply(chest with { count = 5 }, signless with { count = 9 });
        Assert.Equal((0, true, "5"), (Lying().Count, sign.IsActive, sign.Require<TextRenderer>("text").Text));
        Apply(chest);
        Assert.Equal((1, false), (Lying().Count, sign.IsActive));

        PutHeroAt(At(5, 0));
        Assert.Equal((3, (int)EEatType.CHEST, 0), (Net.eatObjId, Net.eatObjType, Lying().Count));
    }

    /// <summary>
    /// Leaves the count at zero, which for a chest means that it can be eaten.
    /// </summary>
    private static Obj Listed(int id, EEatType type, float x) => new() { id = id, type = (int)type, x = x };

    private static List<SceneObject> Lying() =>
        [.. GameValues.Instance.GameUI.Descendants().Where(each => PickupKind.Tagged(each.Tag) is not null)];

    /// <summary>
    /// Bypasses FoodsManager, and replaces the value that the kind gave the pickup so that the sums
    /// in the test are known.
    /// </summary>
    private static SceneObject Drop(EEatType type, float x, float value)
    {
        var pickup = PickupKind.Of(type).Create("dropped", new Vector3(x, 0.5f, 0));
        pickup.Require<FoodsController>().value = value;
        return pickup;
    }

    /// <summary>
    /// Passes on a new list each time, so a test can apply the same array twice.
    /// </summary>
    private void Apply(params Obj[] list)
    {
        Foods.onUpdateObjs([.. list]);
        Player.Step(3);
    }
}
