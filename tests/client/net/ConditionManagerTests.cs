/*
 * Checks the rules that unlock arenas and skins, by writing scores and kills into the current
 * user's data and asking ConditionManager. Each test runs in a fresh headless app, so these shared
 * records start anew.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class ConditionManagerTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    private static UserArenaData Arenas => UserDataManager.Instance.arenaData;

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void EachArenaIsEarnedInTheOneBeforeIt(int shortBy, bool earned)
    {
        (Arenas[EArenaType.eLow].maxonlineScore, Arenas[EArenaType.eLow].maxofflineScore) = (2499, 2500 - shortBy);
        (Arenas[EArenaType.eHeigh].killonline, Arenas[EArenaType.eHeigh].killoffline) = (150, 50 - shortBy);
        // Online and offline results are added up: 2499 + 2500 = 4999 points and 150 + 50 = 200
        // kills suffice, as do 300 offline kills here, and one less of each does not.
        Arenas[EArenaType.eHot].killoffline = 300 - shortBy;

        Assert.Equal(
            [false, true, earned, earned, earned, false],
            Enum.GetValues<EArenaType>().Select(ConditionManager.Instance.checkUnlockTheArena));
    }

    /// <summary>
    /// A condition reads kind:arena:amount. In the case with two, 4:1:50 alone would fail, so the
    /// first must decide. Unknown arenas and missing parts count as not met, even for an amount of
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("4:2:10", true)]
    [InlineData("4:1:10", false)]
    [InlineData("4:5:10\r", true)]
    [InlineData("4:5:11", false)] // The dark arena's kills do not count across the arenas.
    [InlineData("2:5:3000,4:1:50", true)]
    [InlineData("12:0:3", true)]
    [InlineData("11:0:3", false)]
    [InlineData("16:5:0", false)]
    [InlineData("4:9:0", false)]
    [InlineData("4:x", false)]
    public void TheFirstConditionDecidesASkin(string conditions, bool met)
    {
        (Arenas[EArenaType.eHeigh].killonline, Arenas[EArenaType.eDark].killonline) = (10, 99);
        UserDataManager.Instance.OfflineBestScore = 3000;
        ConditionManager.Instance.offLineBeatNum = 3;

        Assert.Equal(met, ConditionManager.Instance.checkUnlockTheSkin(conditions.Split(',')));
    }
}
