/*
 * Covers the small conversions between the client and the wire: time stamps, cleaned names,
 * requests, replies, team lists and snapshot copies. Most tests pass a literal through one helper
 * and compare the result. Several cases turn on JSON that is itself carried as a string inside
 * other JSON, which has to be unwrapped when read and escaped when written.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public class WireTests
{
    [Fact]
    public void TheTimeStampIgnoresSummerTime()
    {
        // At this instant the zone below is two hours ahead, one of its own and one of summer
        // time, so its clock shows 14:00. The stamp must still be that of 12:00 UTC.
        var july = new DateTimeOffset(2027, 7, 1, 12, 0, 0, TimeSpan.Zero);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new(2000, 1, 1), new(2100, 1, 1), TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 4, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 10, 1));
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(1), "", "", "", [summer]);
        using var app = new HeadlessApp(options => options with { Time = new SteppedTime(july) { Zone = zone } });

        Assert.Equal(july.ToUnixTimeMilliseconds(), NetUtil.GetTimeStamp());
    }

    /// <summary>
    /// In the last case the backslash and the n after it are two characters, and both must go,
    /// though the n of itself is a letter.
    /// </summary>
    [Theory]
    [InlineData(" a_b c ", "abc")]
    [InlineData("{}() #&", "")]
    [InlineData("弓😀\"手\\n", "弓手")]
    public void ANicknameIsCleaned(string typed, string sent) => Assert.Equal(sent, NetUtil.replaceSpecialString(typed));

    [Fact]
    public void AQuotedObjectIsUnwrapped()
    {
        string text = NetUtil.replaceString("""{"data":"{\"nick\":\"弓\"}"}""");

        Assert.Equal("弓", JsonTree.Parse(text)["data"]["nick"].Text);
    }

    [Fact]
    public void ARequestCarriesItsBusinessAsAText()
    {
        // business is already encoded, so it must appear as an escaped string and not as a nested
        // object.
        var request = new CoinChangeData { num = 50, business = new UnlockSkinData { skinId = 7 }.encode() };

        Assert.Contains("""
            "num":50.0,"business":"{\"skinId\":7}"
            """, request.encode());
    }

    /// <summary>
    /// A missing code does not count as 0, and a code of 0 does not save data that is absent or has
    /// the wrong type. The x in skinList is merely skipped, leaving 1 and 7.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"gamedata":{"coin":5,"skinList":"1,x,7"}}}""", true)]
    [InlineData("""{"code":0,"data":{"gamedata":{"coin":"lots"}}}""", false)]
    [InlineData("""{"code":0}""", false)]
    [InlineData("""{"data":{}}""", false)]
    public void AReplyIsAcceptedOnlyWithCodeZeroAndReadableData(string text, bool accepted)
    {
        var reply = new NetData { _isSuccess = true, _data = text }.Read<SyncUserDataContent>();

        Assert.Equal(accepted, reply.IsAccepted);
        if (reply.IsAccepted)
            Assert.Equal([1, 7], reply.data.gamedata!.getUnlockSkinList());
    }

    [Fact]
    public void ATeamsMembersAreReadFromTheirTextWhereverTheLeaderIsNamed()
    {
        // Writing the string as JSON quotes it, so members arrives as text. User 0, the null and
        // the second 9 drop out, and leaderUserId, which comes after the list, makes 4 the
        // captain.
        string members = Json.Write("""[{"userId":9,"leader":2},{"userId":0},null,{"userId":4},{"userId":9}]""");

        var team = Json.Read<Create5v5TeamContent>($$$"""{"data":{"members":{{{members}}},"leaderUserId":4}}""")!.data!;

        Assert.Equal([(9, false), (4, true)], team.m_mapMembers.Values.Select(member => (member.userId, member.isCaptain())));
    }

    [Fact]
    public void ACopyOfASnapshotSharesNothingChangeable()
    {
        var hero = new SocketHeroData { entityId = 3, point = new(), babys = [new Baby { point = new() }], skillList = [1] };
        var snapshot = new HerosList { heros = { [3] = hero }, objs = [new Obj()], killBroadCasts = [new() { eidAtt = 3 }] };
        string before = Json.Write(snapshot);

        var copy = snapshot.DeepCopy();
        Assert.Equal(before, Json.Write(copy));
        // One write at each depth, as a copy that shared only the pets' points or the skill list
        // would pass a shallower check.
        copy.heros[3].point!.x = copy.heros[3].babys![0].point!.x = copy.objs![0].x = 1;
        copy.heros[3].skillList!.Clear();

        Assert.Equal(before, Json.Write(snapshot));
    }
}
