/*
 * Checks that texts fit, are translated and have glyphs. The first two tests play the real screens
 * and skills in each language and let Proofreader look for faults; the third builds a scene of
 * deliberate faults to test Proofreader itself. The last compares the characters of all tables
 * with the fonts, without playing anything.
 */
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
        // A screen whose Marks are null does not match the pattern and is passed over, just like
        // sandbox screens and those not meant for proofreading.
        foreach (var screen in Screen.All.Where(screen => screen.Marks is { Proofread: true, Sandbox: false }))
        {
            using var player = screen.StartPlayer(language);
            screen.Reach(player);
            faults.AddRange(Proofreader.FaultsOf(player).Select(fault => $"{screen.Name}: {fault}"));
            // An inactive panel does not count as shown; what remains in the set after the last
            // screen is reported as a fault.
            unseen.ExceptWith(Scene.AllObjects().Where(each => each.IsActive).Select(each => each.Name));
        }

        faults.AddRange(unseen.Select(panel => $"no screen shows {panel}"));
        // Faults are gathered over all screens and printed together, so one run shows the whole
        // list.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EverySkillFitsOnTheReelAndInItsTip(string language)
    {
        using var player = new ScriptedPlayer(
            setup => setup with { FirstScene = null, Language = SystemLanguages.FromLocale(language) }, withServer: false);
        // Created for its effect on the game alone; it plays through the player above, which the
        // test disposes of.
        _ = new OfflineMatch(player);
        SkillManager.Instance.SkillObject.SetActive(true);

        Assert.All(SkillManager.Instance.m_SkillList.Keys, skill =>
        {
            SkillManager.Instance.addSkill(0, (int)skill);
            TipsManager.Instance.showTips(skill);
            player.Wait(0.3f);
            Assert.Empty(Proofreader.FaultsOf(player));
            // Waits until the tip has gone, so that the next skill's tip is examined by itself.
            player.WaitUntil(() => GameValues.Instance.UITipsPanel.Children.Count == 0);
        });
    }

    [Fact]
    public void EveryKindOfFaultIsFound()
    {
        using var player = ScriptedPlayer.InEmptyScene();
        // Eight labels are wrong, one way each, such as a leftover {0} or a position beyond the
        // edge. Two must pass: under, as the overlap is charged to over, and last, which lies
        // below the list's visible part but can be scrolled to.
        player.Build("""
            UiRoot: {}
            children:
              short: {at: [0, 300], Label: {text: Far too long for its room, size: [40, 12]}}
              missing: {at: [0, 250], Label: {text: 无English - title}}
              boxes: {at: [0, 200], Label: {text: "Level \U000F0001"}}
              blank: {at: [0, 150], Label: {text: "Level {0}"}}
              outside: {at: [630, 0], Label: {text: Outside}}
              under: {Label: {text: Under}}
              over: {at: [20, 0], Label: {text: Over}}
              mask:
                at: [-400, -150]
                Panel: {size: [100, 100], clips: true}
                children:
                  wide: {Label: {text: Wider than its mask}}
              list:
                at: [0, -200]
                Panel: {size: [200, 100]}
                ScrollView: {content: ./rows}
                children:
                  rows:
                    children:
                      across: {Label: {text: This row is much wider than the list}}
                      last: {at: [0, -60], Label: {text: Scrolls in}}
            """);
        player.Step();

        var faults = Proofreader.FaultsOf(player).ToList();
        // The slash makes the name match as the last part of a path, not as a word within the text
        // of another fault.
        Assert.All(
            ["short", "missing", "boxes", "blank", "outside", "over", "wide", "across"],
            name => Assert.Single(faults, fault => fault.Contains($"/{name}")));
        Assert.Equal(8, faults.Count);
    }

    [Fact]
    public void EveryCharacterOfEveryTableIsInAFont()
    {
        var fonts = Content.Require<FontSet>("en");
        var characters = Content.List("tables", ".tsv").SelectMany(path => Content.Require<TextTable>(path).Text.EnumerateRunes());

        // Goes by runes, so a character outside the basic plane is looked up whole and not as two
        // surrogates. Spaces and control characters need no glyph.
        Assert.DoesNotContain(characters.Distinct(), character => character.Value > ' ' && !fonts.Has(character));
    }
}
