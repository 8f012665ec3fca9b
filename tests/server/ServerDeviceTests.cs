/*
 * Checks the device id that some tasks carry in their content, apart from the one in the header.
 * CodeOf posts with the header of the user's own device, so that only the member in the content is
 * under test. The theory tries wrong ids and then the right one for each task, and the last test
 * covers an account that has two devices.
 */
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class ServerDeviceTests : IDisposable
{
    private readonly ServerFixture _server = new(TestServer.Running(Enum.GetValues<LiveEvent>()));

    public void Dispose() => _server.Dispose();

    /// <summary>Each task that the game sends with its device id, the member that holds it, and a request that it sends.</summary>
    public static TheoryData<TaskCode, string, string> DeviceTasks => new()
    {
        { TaskCode.Sync, "deviceId", "{currentSkinId: 1, arenaData: {list: [{arenaId: 1, killonline: 9}]}}" },
        { TaskCode.CoinOperation, "deviceId", "{operateType: 2002, num: REVIVE_COINS}" },
        { TaskCode.CoinOperation, "deviceId", "{operateType: 0}" },
        { TaskCode.DiamondOperation, "deviceId", "{operateType: 2003, num: REVIVE_DIAMONDS, reviveNum: 0}" },
        { TaskCode.DiamondOperation, "deviceId", "{operateType: 1001}" },
        { TaskCode.VideosLeft, "deviceId", "{}" },
        { TaskCode.OpenChest, "deviceId", "{level: 9, video: 1}" },
        { TaskCode.WeekCardState, "deviceId", "{}" },
        { TaskCode.WeekCardReward, "deviceId", "{type: 1}" },
        { TaskCode.NoticeReward, "deviceId", "{tabId: 1, actBussId: 12, type: 1}" },
        { TaskCode.HolidayState, "hardId", "{}" },
        { TaskCode.HolidayReward, "hardId", "{type: 0, opType: 1}" },
    };

    /// <summary>
    /// Sends a task with five wrong device ids, compares the database's rows, and then sends it
    /// with the right id, which shows that the rest of the request was acceptable.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeviceTasks))]
    public async Task ATaskIsTakenOnlyFromADeviceOfTheAccountAndARefusalChangesNothing(TaskCode code, string member, string content)
    {
        int owner = _server.NewUser(coins: 1000, diamonds: 100), other = _server.NewUser();
        // The bought week card gives the WeekCardReward row something to collect; without it the
        // accepted request at the end could be refused for another reason.
        await _server.Server.Get<Purchases>().CompleteAsync(owner, "a week card", "common_weekly_card");
        // Revive prices are read from the server's own reply and put in place of the words
        // REVIVE_COINS and REVIVE_DIAMONDS, so the rows hold no fixed price.
        var terms = _server.Data(TaskCode.Sync, new { userId = owner });
        var request = JsonObject.Create(WireJson.ReadObject(content
            .Replace("REVIVE_COINS", $"{terms["reviveBaseCoin"]}", StringComparison.Ordinal)
            .Replace("REVIVE_DIAMONDS", $"{terms["reviveBaseDiamond"]}", StringComparison.Ordinal)))!;
        request["userId"] = owner;
        string before = _server.Rows();

        // The trailing space shows that ids are compared exactly, and null leaves the member out
        // altogether.
        foreach (string? device in (string?[])[_server.DeviceOf(other), _server.DeviceOf(owner) + " ", "a guess", "", null])
            Assert.Equal(ServerFixture.UnknownUser, CodeOf(code, With(request, member, device)));
        Assert.Equal(before, _server.Rows());

        Assert.Equal(0, CodeOf(code, With(request, member, _server.DeviceOf(owner))));
    }

    /// <summary>
    /// A new device joins an account by sending its user id with the digest of the old device's id.
    /// Both devices must then work, while one that sends a wrong digest gets an account of its own.
    /// </summary>
    [Fact]
    public void ADeviceThatJoinedItsAccountAfterLosingItsIdIsTheAccountsAsIsTheOldOne()
    {
        int userId = (int)_server.Data(TaskCode.Register, new { hardid = "old phone" });
        _server.Data(TaskCode.Sync, new { userId, deviceId = "old phone", coin = 50 });
        var claim = new { userId, hardid = "new phone", lastHardid = Secret.Digest("old phone") };
        Assert.Equal(userId, (int)_server.Data(TaskCode.Register, claim));
        // The same claim, and the same user id, but with a digest that does not match.
        int stranger = (int)_server.Data(TaskCode.Register, claim with { hardid = "stranger", lastHardid = Secret.Digest("a guess") });
        // After a restart the link between devices and account must come from the data folder.
        _server.Restart();

        foreach (string device in (string[])["new phone", "old phone"])
            Assert.Equal(50, (int)_server.Data(TaskCode.CoinOperation, new { userId, deviceId = device, operateType = 0 })["coin"]!);
        Assert.NotEqual(userId, stranger);
        // The header holds "new phone", which is the account's, so the refusal is due to the
        // stranger's id in the content.
        Assert.Equal(ServerFixture.UnknownUser, CodeOf(TaskCode.CoinOperation, new JsonObject
        {
            ["userId"] = userId,
            ["deviceId"] = "stranger",
            ["operateType"] = 0,
        }));
    }

    /// <param name="device">Null to leave the member out.</param>
    private static JsonObject With(JsonObject request, string member, string? device)
    {
        // The caller uses one request for all its attempts. A copy keeps an id set for one of them
        // out of the next, which matters most for null, where the member must be absent.
        var copy = request.DeepClone().AsObject();
        if (device is not null)
            copy[member] = device;
        return copy;
    }

    /// <summary>The code of a reply to a request sent as it stands from its user's own device, with no device added to it.</summary>
    private int CodeOf(TaskCode code, JsonObject request) => (int)JsonNode.Parse(_server.Post(
        $"/velmoro/operation?content={Uri.EscapeDataString(WireJson.Write(request))}&key={(int)code}",
        _server.DeviceOf((int)request["userId"]!)))!["code"]!;
}
