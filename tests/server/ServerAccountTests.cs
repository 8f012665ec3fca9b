/*
 * Checks what the server keeps of a device, its name and its first balances, and what its
 * configuration says. Each test talks to a new ServerFixture over HTTP, and some restart the
 * server in between, so that what they read afterwards must have come from the data folder.
 */
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class ServerAccountTests : IDisposable
{
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The quote, the backslash, the direction mark, the zero-width space and both control
    /// characters are dropped from the name, while the ordinary spaces, the ampersand and the emoji
    /// stay. WireJson.Write adds the outer quotes of the expected text.
    /// </summary>
    [Fact]
    public void ADeviceKeepsItsIdAndItsLastNameThatWasNotEmpty()
    {
        int id = (int)_server.Data(TaskCode.Register, new { hardid = "phone", nickName = "小\"蘑\\菇 &\u202e \u200b🦊\u0007\u0085" });
        _server.Restart();

        Assert.Equal(id, (int)_server.Data(TaskCode.Register, new { hardid = "phone", nickName = "" }));
        Assert.NotEqual(id, (int)_server.Data(TaskCode.Register, new { hardid = "tablet" }));
        string name = _server.Server.Get<AccountStore>().Use(id, account => account.Nickname);
        Assert.Equal("\"小蘑菇 & 🦊\"", WireJson.Write(name));
    }

    [Theory]
    [InlineData("Ju\u034Fni\uFE0Fper\u17B4\u180B\U000E0100", "Juniper")]
    [InlineData("\u3164", "Rowan")]
    [InlineData("\u115F\u1160 \uFFA0\u3000\u17B5", "Rowan")]
    [InlineData("Kim\u3164Lee", "KimLee")]
    [InlineData("Alice\u2800", "Alice")]
    [InlineData("\u2800\u2800", "Rowan")]
    [InlineData("Bo\U0001D159\U00016FE4b", "Bob")]
    public void ANameLosesWhatShowsNothingAndOneLeftBlankChangesNothing(string sent, string kept)
    {
        _server.Data(TaskCode.Register, new { hardid = "phone", nickName = "Rowan" });
        int id = (int)_server.Data(TaskCode.Register, new { hardid = "phone", nickName = sent });

        Assert.Equal(kept, _server.Server.Get<AccountStore>().Use(id, account => account.Nickname));
    }

    [Fact]
    public void TheServerAdoptsBalancesOnceAndKeepsTheLargerOfEachArenaStatistic()
    {
        int userId = (int)_server.Data(TaskCode.Register, new { hardid = "phone" });
        // The skin follows from the coins, which tells the syncs apart: 100 coins bring skin 2,
        // 200 bring skin 3 and 0 bring skin 1.
        object Sync(int coin, int isNewUser, int unlock, int kills) => new
        {
            userId,
            coin,
            isNewUser,
            skinData = new[] { new { id = 1 + coin / 100, unlock = 1 } },
            arenaData = new { list = new[] { new { unlock = 0, killoffline = 0 }, new { unlock, killoffline = kills } } },
        };

        // Before its first sync the account has no balance to add to, and the task is refused with
        // 201.
        Assert.Equal(201, (int)_server.Ask(TaskCode.BattleResult, new { userId, coinNum = 5 })["code"]!);
        Assert.Equal(0, (int)_server.Data(TaskCode.Sync, Sync(coin: 100, isNewUser: 0, unlock: 1, kills: 3))["isNewUser"]!);
        _server.Data(TaskCode.Sync, Sync(coin: 200, isNewUser: 1, unlock: 0, kills: 7));
        _server.Restart();
        var data = _server.Data(TaskCode.Sync, Sync(coin: 0, isNewUser: 0, unlock: 0, kills: 0));

        // Coins and skins are those of the first sync alone, as skin 3 is missing. The arena keeps
        // the largest values sent: unlock 1 of 1, 0, 0 and kills 7 of 3, 7, 0.
        Assert.Equal((100, "1,2", 1), ((int)data["gamedata"]!["coin"]!, (string)data["gamedata"]!["skinList"]!, (int)data["isNewUser"]!));
        Assert.Equal((1, 7), ((int)data["arenaData"]![1]!["unlock"]!, (int)data["arenaData"]![1]!["killoffline"]!));
    }

    [Fact]
    public void TheConfigurationCarriesTheWholeSkillTableAndFollowsTheServersSettings()
    {
        using var classic = new ServerFixture(("game", "homeModeRun: 1"));
        var data = _server.Data(TaskCode.Config, "{userId:1,version:0}");

        Assert.Equal(196, data["skillDatas"]!.AsArray().Count);
        Assert.True((int)data["version"]! >= 1);
        // The first server runs on the shipped setting, 2, and the second on its override, 1.
        Assert.Equal((2, 1), ((int)data["homeModeRun"]!, (int)classic.Data(TaskCode.Config, "{}")["homeModeRun"]!));
    }
}
