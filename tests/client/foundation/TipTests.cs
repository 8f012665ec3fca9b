/*
 * Checks the short messages of TipsManager: toasts, which stack and fade, and battle tips, which
 * wait in a queue and show one at a time. The tests call TipsManager and then look in the scene
 * for the objects it made, letting the scripted player or match move time on. The last test leaves
 * the queue out and builds each skill tip directly, to measure its layout in every language.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class TipTests
{
    [Fact]
    public void FourQuickToastsLeaveThreeAndAllAreGoneSoonAfter()
    {
        using var player = ScriptedPlayer.AtHome();

        foreach (string text in (string[])["one", "two", "three", "four"])
            TipsManager.Instance.showTipOnce(text);
        // A fourth toast pushes out the oldest, and one step is enough for that to show.
        player.Step();
        Assert.Equal(["two", "three", "four"], Toasts());

        player.Wait(2.1f);
        Assert.Empty(Toasts());
    }

    /// <summary>
    /// A lone toast fades between one and two seconds, so it is half gone after 1.5. One pushed by
    /// a newer toast is still at 0.7 half a second later.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.7f)]
    public void HalfwayThroughItsFadeALoneToastIsHalfGoneWhileAPushedOneLingers(bool pushed, float opacity)
    {
        using var player = ScriptedPlayer.AtHome();
        TipsManager.Instance.showTipOnce("older");
        player.Step();

        if (pushed)
            TipsManager.Instance.showTipOnce("newer");
        else
            player.Wait(1);
        player.Wait(0.5f);

        var older = Scene.FindAll<Tips1DestroyBehaviour>().Single(toast => toast.Require<Label>().Text == "older");
        Assert.Equal(opacity, older.Owner.Opacity, 0.05f);
    }

    /// <summary>
    /// The text is the one that is suppressed while the network is up. Forcing it gets it through,
    /// except for a new user.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void WhileTheNetworkIsUpOnlyAForcedToastBlamesItAndNeverToANewPlayer(bool forced, bool isNew, bool shown)
    {
        using var player = ScriptedPlayer.AtHome();
        UserDataManager.Instance.m_bIsNewUser = isNew;

        TipsManager.Instance.showTipOnce(LanguageManager.Text("no_network_connection"), forced);

        Assert.Equal(shown, Toasts().Any());
    }

    [Fact]
    public void BattleTipsShowOneAfterAnotherWithSkillsFirst()
    {
        using var match = new OfflineMatch();
        var tips = TipsManager.Instance;
        // The first name decides the wording and the second is the one shown: if the first is the
        // player, he defeated the second, otherwise the second defeated him.
        tips.showTips(GameValues.Instance.player!.Name, "Bramble");
        tips.showTips("Bramble", "Maple");
        tips.showTips(ESkillType.Special_Magnet);
        // Queued like the others but never shown, so five calls give four tips.
        tips.showTips(ESkillType.Type_Over);
        // Both skill tips overtake the waiting defeat, but not the first tip, which is already on
        // screen.
        tips.showTips(ESkillType.Special_Crit);

        var shown = new List<string>();
        // Ends when no tip is left. As soon as one is gone the next must already be there, or the
        // loop would stop early and the list come out short.
        while (Scene.FindAll<TipsController>() is { Count: > 0 } onScreen)
        {
            var tip = Assert.Single(onScreen);
            shown.Add(tip.label.Text);
            match.Player.WaitUntil(() => tip == null, withinSeconds: 6);
        }

        Assert.Collection(
            shown,
            text => Assert.Equal("You defeated [1abcf1]Bramble[-]", text),
            text => Assert.Contains(TitleOf(ESkillType.Special_Magnet), text),
            text => Assert.Contains(TitleOf(ESkillType.Special_Crit), text),
            text => Assert.Equal("[1abcf1]Maple[-] defeated you", text));
    }

    [Fact]
    public void EverySkillTipInEveryLanguageLeadsWithItsTitleAndStaysOnItsStripAndTheScreen()
    {
        using var player = ScriptedPlayer.AtHome();
        foreach (var language in LanguageManager.languageMap.Values)
        {
            LanguageManager.Instance.setLanguageType(language);
            // Applies the new language before any tip is built, as the expected texts are looked
            // up in it too.
            LanguageManager.Instance.updateUILanguage();
            // Skills with ContentID 0 are left out, since the title and description ids are built
            // from that number.
            Assert.All(SkillManager.Instance.m_SkillList.Values.Where(skill => skill.ContentID != 0), skill =>
            {
                var tip = Resources.Instantiate("prefab/Tips/tips", GameValues.Instance.UITipsPanel).Require<TipsController>();
                tip.setSkill(skill.type);
                string description = LanguageManager.Text($"skill_content_des_{skill.ContentID}");
                Assert.StartsWith($"[1abcf1]{TitleOf(skill.type)}[-]:{description[0]}", tip.label.Text);
                // The strip must be at least as wide as the second line, yet no wider than the
                // screen.
                Assert.InRange(tip.sprite.ScreenRect.Size.X, tip.label1.ScreenRect.Size.X, GameConfigs.width);
                if (tip.label1.Owner.IsActiveSelf)
                    AssertSplitByCount(tip, description);
                // Removed at once, so that tips do not pile up over all skills and languages.
                tip.Owner.Destroy();
            });
        }
    }

    /// <summary>The first line holds as many characters as fit its share of the screen, wherever that count falls.</summary>
    private static void AssertSplitByCount(TipsController tip, string description)
    {
        // Skips the coloured title and the four characters of "[-]:" that end it.
        string first = tip.label.Text[(tip.label.Text.IndexOf("[-]:", StringComparison.Ordinal) + 4)..];
        // Overwrites the label to measure the full description, so the first line has to be read
        // before this.
        tip.label.Text = description;
        // A line may fill 0.6 of the screen. If 40 characters take 1.2 screen widths, that is two
        // shares, so the first line gets 20.
        int count = (int)(description.Length / (tip.label.Width / (0.6f * GameConfigs.width)));
        Assert.Equal((description[..count], description[count..]), (first, tip.label1.Text));
    }

    private static string TitleOf(ESkillType skill) =>
        LanguageManager.Text($"skill_content_title_{SkillManager.Instance.m_SkillList[skill].ContentID}");

    /// <summary>
    /// Searches the scene anew on each call, so a later call sees the toasts of that moment.
    /// </summary>
    private static IEnumerable<string> Toasts() =>
        Scene.FindAll<Tips1DestroyBehaviour>().Select(toast => toast.Require<Label>().Text);
}
