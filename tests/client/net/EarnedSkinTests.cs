/*
 * Gives the game a skin table of its own and checks which skins are unlocked by their conditions
 * and then reported.
 */
using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Tests;

public class EarnedSkinTests
{
    [Fact]
    public void OnlySkinsThatAreNotForSaleAreEarnedAndTheDailyInventoryListsThem()
    {
        using var content = new TempFolder();
        // Four heading lines come before the rows. With 100 coins skin 2 is just earned, skin 3
        // lacks one coin, and skin 4 is for sale and must be left out.
        content.Write("tables/CSV/skin.tsv", "h\nh\nh\nh\n" + Skin(2, 0, "15:0:100") + Skin(3, 0, "15:0:101") + Skin(4, 1, ""));
        var library = new ContentLibrary([content.Path, ContentLibrary.ShippedRoot], GameSetup.ComponentAssemblies);
        var host = new RecordingHost();
        using var app = new HeadlessApp(options => options with { Content = library, Services = [host] });
        UserDataManager.Instance.CoinNum = 100;

        ConditionManager.Instance.checkSkinIsUnlock();
        ConditionManager.Instance.StartRoutine(PulvexUtils.ReportHaveHero());
        app.Wait(6);

        Assert.True(NativeDataManager.Instance.getIsNewSkinUnlock());
        Assert.EndsWith("&hero_id=2&uuid=-1&arrowtype=1)", Assert.Single(host.Calls));
    }

    /// <summary>
    /// The bars become tabs, so a row starts with an empty column and no argument may contain a
    /// bar.
    /// </summary>
    private static string Skin(int id, int buy, string condition) =>
        $"|{id}|name|{id}|4||||{buy}|0|{condition}|1|{id}|0||1\n".Replace('|', '\t');
}
