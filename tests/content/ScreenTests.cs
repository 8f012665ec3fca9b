using Velmoro.Client;
using Velmoro.Desktop;
using Velmoro.Screens;

namespace Velmoro.Tests;

/// <summary>Plays to the screens of tools/screens, with no window, and reads them in every language.</summary>
public sealed class ScreenTests
{
    private static ContentLibrary Content => HeadlessApp.ShippedContent;

    public static TheoryData<string> Languages => [.. Screen.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryPanelIsOnAScreenAndEveryTextOnItCanBeRead(string language)
    {
        var unseen = Content.List("templates/UIPanels", ".yaml").Select(Path.GetFileName).ToHashSet();
        List<string> faults = [];
        foreach (var screen in Screen.All.Where(screen => screen.Marks is { Proofread: true, Sandbox: false }))
        {
            using var player = screen.StartPlayer(language);
            screen.Reach(player);
            faults.AddRange(Proofreader.FaultsOf(player).Select(fault => $"{screen.Name}: {fault}"));
            unseen.ExceptWith(Scene.AllObjects().Where(each => each.IsActive).Select(each => each.Name));
        }

        faults.AddRange(unseen.Select(panel => $"no screen shows {panel}"));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EverySkillFitsOnTheReelAndInItsTip(string language)
    {
        using var player = new ScriptedPlayer(
            setup => setup with { FirstScene = null, Language = SystemLanguages.FromLocale(language) }, withServer: false);
        _ = new OfflineMatch(player);
        SkillManager.Instance.SkillObject.SetActive(true);

        Assert.All(SkillManager.Instance.m_SkillList.Keys, skill =>
        {
            SkillManager.Instance.addSkill(0, (int)skill);
            TipsManager.Instance.showTips(skill);
            player.Wait(0.3f);
            Assert.Empty(Proofreader.FaultsOf(player));
            player.WaitUntil(() => GameValues.Instance.UITipsPanel.Children.Count == 0);
        });
    }

    [Fact]
    public void EveryKindOfFaultIsFound()
    {
        using var player = ScriptedPlayer.InEmptyScene();
        player.Build("""
            UiRoot: {}
            children:
              short: {at: [0, 300], Label: {text: Far too long for its room, size: [40, 12]}}
              missing: {at: [0, 200], Label: {text: 无English - title}}
              blank: {at: [0, 100], Label: {text: "Level {0}"}}
              outside: {at: [630, 0], Label: {text: Outside}}
              under: {Label: {text: Under}}
              over: {at: [20, 0], Label: {text: Over}}
            """);
        player.Step();

        Assert.Equal(5, Proofreader.FaultsOf(player).Count());
    }

    [Fact]
    public void EveryCharacterOfEveryTableIsInAFont()
    {
        var fonts = Content.Require<FontSet>("en");
        var characters = Content.List("tables", ".tsv").SelectMany(path => Content.Require<TextTable>(path).Text.EnumerateRunes());

        Assert.DoesNotContain(characters.Distinct(), character => character.Value > ' ' && !fonts.Has(character));
    }
}
