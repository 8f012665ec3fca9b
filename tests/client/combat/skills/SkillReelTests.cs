/*
 * Plays the skill choice as a player sees it: a reel spins, stops on a few offers, and a click on
 * one makes the hero learn it. Each test opens its own OfflineMatch before it touches a manager,
 * because the managers are reached through static Instance properties. A test that picks an offer
 * first waits for GameValues.canChooseSkill, since clicks on a turning reel are ignored. The
 * helpers turn option numbers and skill ids into screen points, tiles and texts, so that what the
 * panel shows can be compared with what SkillManager and the skill controller hold.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>The skill panel, used with the mouse as a player uses it.</summary>
public sealed class SkillReelTests
{
    private const string Panel = "SkillPanel";
    private const int HeroWithReviveSkill = 144;

    private static SkillManager Manager => SkillManager.Instance;

    [Fact]
    public void AMatchOpensWithAReelThatIgnoresClicksUntilItStops()
    {
        // No call to showSkill follows, so with emptied: false the match has to open the panel by
        // itself.
        using var match = new OfflineMatch(emptied: false);
        var (player, learned) = (match.Player, match.Hero.m_skillController.m_learnSkillList);
        player.WaitFor(Panel, withinSeconds: 0.3f);
        player.Wait(1.7f);
        // This click lands while the reel still turns. The empty learned list and the visible
        // label3 prove that it did nothing.
        player.ClickAt(OptionAt(player, 3));
        Assert.Empty(learned);
        Assert.True(player.IsShown("label3"));
        Assert.InRange(Vector2.Distance(CenterOf(player.Find("label3")), CenterOf(player.Find(Panel).Child("title"))), 0, 2);

        WaitForOffers(player);
        // Last() relies on child order: the final tile at Y == 0 must belong to the third option,
        // which the title comparison below confirms.
        var offer = OfferTiles(player).Last().skillType;
        var row = Manager.GetSkillData(offer)!;
        Assert.Equal(Title(offer), player.TextOf("skill3/title"));
        player.Click("skill3/button");

        Assert.Equal([offer], learned);
        Assert.False(player.IsShown(Panel) || player.IsShown("label3"));
        // Only the first ten characters are awaited; a description shorter than that would make
        // the range throw.
        player.WaitForText(LanguageManager.Text($"skill_content_des_{row.ContentID}")[..10], withinSeconds: 1);
    }

    [Fact]
    public void EveryLevelOpensOneChoiceUpToTheLastLevel()
    {
        using var match = new OfflineMatch();
        var (player, skills) = (match.Player, match.Hero.m_skillController);
        // A reroll opens another spin instead of using up the choice, which would upset the count
        // of one pick per level.
        skills.m_currentSkill.RemoveAll(id => id.IsReroll());

        // All the experience arrives at once, so the choices queue up and the loop takes them one
        // by one.
        LevelManager.Instance.addExp(100_000);
        // The panel must be showing again as soon as Send returns, or the loop ends early and the
        // count at the end falls short.
        while (player.IsShown(Panel))
        {
            WaitForOffers(player);
            Assert.Equal(Manager.skillShow, OfferTiles(player).Select(tile => (int)tile.skillType));

            // The second click of a double click must not throw the next choice away.
            var point = OptionAt(player, 2);
            PointerEvent[] click = [new(PointerPhase.Down, point), new(PointerPhase.Up, point)];
            player.Send([.. click, .. click]);
        }

        Assert.Equal(24, skills.m_learnSkillList.Count);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARerollSpinsAgainOnlyOffline(bool online, bool spinsAgain)
    {
        using var match = new OfflineMatch();
        GameValues.Instance.OnNet = online;

        Manager.switchSkillType((int)ESkillType.Special_RandomAgain1);

        Assert.Equal(spinsAgain, match.Player.IsShown(Panel));
        // Online or offline, the reroll itself must stay out of the list of learned skills.
        Assert.Empty(match.Hero.m_skillController.m_allLearnList);
    }

    [Fact]
    public void HoldingAnOptionSinksItAndHidesTheAttackStickAndDraggingAwayPicksNothing()
    {
        using var match = new OfflineMatch();
        var player = match.Player;
        Manager.showSkill();
        WaitForOffers(player);
        // The tile is looked up before the press, because OfferTiles finds only tiles at Y == 0
        // and a held one sits at -6.
        var tile = OfferTiles(player).First().Owner;

        player.MouseDown(OptionAt(player, 1));
        Assert.Equal((-6, false), (tile.LocalPosition.Y, player.IsShown("ArrowJoy")));
        player.MoveMouse(new Vector2(0, 200));
        Assert.Equal(0, tile.LocalPosition.Y);
        player.MouseUp();

        Assert.True(player.IsShown("ArrowJoy") && player.IsShown(Panel));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(HeroWithReviveSkill)]
    public void LettingGoOfAnOptionAfterDyingBringsTheAttackStickBack(int skinId)
    {
        using var match = new OfflineMatch(skinId);
        var player = match.Player;
        Manager.showSkill();
        WaitForOffers(player);

        player.MouseDown(OptionAt(player, 1));
        // The press has already hidden ArrowJoy, and the hero dies before the button comes up. The
        // late release must still restore the stick, also for the skin with the revive skill.
        match.Hero.m_hpController.reduceHP(float.MaxValue);
        player.Wait(1.6f);
        player.MouseUp();

        Assert.True(player.IsShown("ArrowJoy"));
    }

    [Fact]
    public void ARollThatIsCutOffLeavesNothingBehindForTheNext()
    {
        using var match = new OfflineMatch();
        var player = match.Player;
        Manager.showSkill();
        // The second call comes while the first roll is still running, so clear has to drop both a
        // turning reel and a waiting choice.
        Manager.showSkill();
        player.Wait(0.7f);
        Manager.clear();

        Manager.showSkill();
        player.Wait(0.7f);
        // This spin interrupts a roll that is 0.7 seconds old; the tiles must still agree with
        // skillShow once the reel stops.
        Manager.spin();
        WaitForOffers(player);

        Assert.Equal(Manager.skillShow, OfferTiles(player).Select(tile => (int)tile.skillType));
        Assert.Equal(0, Manager.skillCount);
    }

    [Fact]
    public void TheTutorialsFirstChoiceStopsTheGameUntilItIsMade()
    {
        using var match = new OfflineMatch();
        var player = match.Player;
        // The step is set before the spin, so that the panel opens as the tutorial's choice and
        // brings up the mask.
        GuideManager.Instance.guideStep = eGuideStep.StepThird;

        Manager.spin();
        Assert.True(player.IsShown("maskPanel") && !player.IsShown("MoveJoy"));
        WaitForOffers(player);
        player.Click("skill1/button");

        Assert.True(!player.IsShown("maskPanel") && player.IsShown("MoveJoy"));
        Assert.Equal((eGuideStep.StepFourth, 2), (GuideManager.Instance.guideStep, LevelManager.Instance.guideCurrentLevel));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Portuguese)]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Japanese)]
    public void EveryTitleFitsItsPlate(SystemLanguage language)
    {
        using var match = new OfflineMatch();
        LanguageManager.Instance.setLanguageType(language);
        var option = match.Player.Find("skill1").Require<SkillClass>();

        Assert.All(Manager.m_SkillList.Values, row =>
        {
            // ShowName is called directly on the first plate, so each row of the table is measured
            // without waiting for a reel to offer it.
            option.ShowName(row);
            Assert.False(option.title.Overflows, option.title.Text);
        });
    }

    /// <summary>
    /// Texts are keyed by ContentID, not by skill id, so several skills can share one title.
    /// </summary>
    private static string Title(ESkillType id) =>
        LanguageManager.Text($"skill_content_title_{Manager.GetSkillData(id)!.ContentID}");

    private static Vector2 OptionAt(ScriptedPlayer player, int number) => player.Find($"skill{number}").Position.AsVector2();

    private static void WaitForOffers(ScriptedPlayer player) => player.WaitUntil(() => GameValues.Instance.canChooseSkill, 2);

    /// <summary>The tiles that the player sees in the middle of the windows.</summary>
    private static IEnumerable<Tile> OfferTiles(ScriptedPlayer player) =>
        player.Find(Panel).GetAllInChildren<Tile>().Where(tile => tile.Owner.LocalPosition.Y == 0);

    /// <summary>The prompt lies on the panel's ribbon, in place of its title, so that the reel reads one title.</summary>
    private static Vector2 CenterOf(SceneObject label) => label.Require<Widget>().ScreenRect.Center;
}
