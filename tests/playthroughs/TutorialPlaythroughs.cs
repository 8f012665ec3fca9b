/*
 * Leads a new player through the lesson, the guided match and the way home, with and without a
 * server. Lesson drives the steps up to the door; PickTheFixedOffers and GainLevelsUntil then
 * carry the guided match by feeding experience until the next offer or the end page appears. The
 * order matters, since each step waits for what the one before it opened. A second test checks
 * what must not finish the lesson, and that a restart begins it anew.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

public sealed class TutorialPlaythroughs
{
    /// <summary>
    /// Both cases walk the same path, and only the coins at the end differ: 20 with the server,
    /// none without it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewPlayerIsLedThroughTheLessonAndTheGuidedMatch(bool serverIsUp)
    {
        using var player = new ScriptedPlayer();
        var world = new WorldWatch { Route = "lesson" };
        // Set before the lesson begins, so the watch sees the steps from the start; its finding is
        // read once the player is home.
        player.Stepper = world.Step;
        if (!serverIsUp)
            player.Server.Stop();

        var lesson = new Lesson(player);
        lesson.AwaitStart();
        Assert.Contains(Lesson.Signs, sign => sign.Contains("W A S D"));
        lesson.EatTheGem();
        Assert.Contains(Lesson.Signs, sign => sign.Contains("mouse"));
        lesson.ShootTheDummy();
        lesson.WalkIntoTheDoor();
        player.Step();
        Assert.Contains(LanguageManager.Text("guide_usemove_2"), Lesson.Signs);
        Assert.True(player.IsShown("GuideUI/label1/gou"));
        lesson.EnterTheDoor();

        PickTheFixedOffers(player);
        Assert.NotEmpty(UserDataManager.Instance.NickName);
        Assert.Contains(UserDataManager.Instance.NickName, player.Texts);
        // Experience stops as soon as the end page opens, which is why the level can be compared
        // with exactly 10.
        GainLevelsUntil(player, () => UIManager.IsOpen(UIType.UI_GuideEnd));
        Assert.Equal(10, LevelManager.Instance.currentLevel);
        player.ClickText("Finish");
        player.WaitFor("BoxPanel");
        // The box offers either a reward to take or only a way back, so the test waits for
        // whichever can be clicked and then clicks that one.
        player.WaitUntil(() => player.CanClick("Button_Get") || player.CanClick("BoxPanel/Return"));
        player.Click(player.CanClick("Button_Get") ? "Button_Get" : "BoxPanel/Return");
        player.WaitFor("GameOverPanel");
        player.ClickText(LanguageManager.Text("home"));
        player.WaitForHome();
        player.WaitUntil(() => UserDataManager.Instance.CoinNum == (serverIsUp ? 20 : 0));
        Assert.Null(world.Groundless);

        // The events may greet a player who has just come home.
        while (UIManager.GetStackTopUIType() != UIType.UI_Start)
            UIManager.PopUI();
        player.Click("offlineButton");
        player.Step(2);
        var bot = AIManager.Instance.m_AIList[0].Require<PlayerEvent>();
        // Taking off the full MaxHP kills the bot however much health it has left.
        bot.m_hpController.reduceHP(bot.m_hpController.MaxHP);
        player.WaitUntil(() => bot.isDead, withinSeconds: 1);
    }

    [Fact]
    public void OnlyTheHeroEndsTheLessonAtTheDoorAndALessonLeftEarlyStartsAgain()
    {
        using var player = new ScriptedPlayer();
        var lesson = new Lesson(player);
        lesson.AwaitStart();
        lesson.EatTheGem();
        lesson.ShootTheDummy();

        // An arrow that no hero shot lands on the door. After two seconds the step must still be
        // the second one.
        ArrowController.Spawn("prefab/arrow/arrow", player.Find("GuideUI/door").Position, 0);
        player.Wait(2);
        Assert.Equal(eGuideStep.StepSecond, GuideManager.Instance.guideStep);

        player.Restart();
        // The same Lesson object plays from the beginning, which works only if the restarted game
        // offers the lesson again.
        lesson.PlayThrough();
    }

    private static void PickTheFixedOffers(ScriptedPlayer player)
    {
        // The offers come in this fixed order, and the first button must teach the skill named
        // here.
        foreach (var firstOffer in new[] { Get_Shield, Arrow_Forward, Ability_Speed, Melee_Sickle, Arrow_Continue })
        {
            // The shield is offered without any experience; each later offer has to be earned
            // first.
            if (firstOffer != Get_Shield)
                GainLevelsUntil(player, () => SkillManager.Instance.SkillObject.IsActiveSelf);
            // The panel can be active before a choice is accepted, so both conditions must hold
            // before the click.
            player.WaitUntil(() => SkillManager.Instance.SkillObject.IsActiveSelf && GameValues.Instance.canChooseSkill);
            player.Click("skill1/button");
            AIManager.Instance.StopAI();
            Assert.Contains(firstOffer, GameValues.Instance.m_skillController!.m_learnSkillList);
        }
    }

    /// <summary>
    /// The condition has a side effect: each time WaitUntil asks, it adds 5 experience. It looks
    /// before adding, so nothing more is gained once the goal is reached, and looks again
    /// afterwards to end the wait at once.
    /// </summary>
    private static void GainLevelsUntil(ScriptedPlayer player, Func<bool> reached) => player.WaitUntil(() =>
    {
        if (!reached())
            LevelManager.Instance.addExp(5);
        return reached();
    }, withinSeconds: 60);
}
