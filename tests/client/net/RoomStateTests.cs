/*
 * Checks how NetClassData.getHerosList and getToxicSmogInfos turn a room's JSON into typed
 * records. Both tests start from the same Members text: one reads it whole, the other spoils one
 * fragment and expects a refusal. Reading also writes the enter and create times into the
 * TempNetData singleton, so each test gets its own HeadlessApp. A value changed in Members must be
 * changed in the expected numbers too.
 */
using System.Text.Json;
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class RoomStateTests : IDisposable
{
    /// <summary>Room 31, in which user 1 is entity 5.</summary>
    public const string Members = """
        "enterRoomTime": "1700", "toxicSmog": [{"type": 257, "st": 3, "wt": 4, "radius": "7.5"}],
        "room": {"roomId": 31, "state": 1, "aliveNumber": 2, "level": 1, "number": 2,
          "createTime": 1600, "beginTime": 1650, "roomMap": 1},
        "entities": {
          "0.5": {"eid": 5, "loc": {"x": 1250, "y": -300}, "hattr": {
            "hp": "99.5", "dhp": 0, "uid": 1, "lev": 2, "exp": 3, "max": 125, "move": 1, "etime": 1690, "skinId": 1,
            "buffs": [{"sid": 33, "time": 9}], "skill": {"mx": 1, "my": 0, "time": 8},
            "babies": [{"eid": 6, "att": {"angle": 90, "time": 7, "sid": 41},
              "loc": {"x": 100, "y": 0}, "vector": {"vx": 50, "vy": 0}}],
            "skillClassifies": [{"type": 1, "skillList": []}, {"type": 2, "skillList": [33, 41]}]}},
          "1.17": {"eid": 17, "pattr": {"type": 1}, "loc": {"x": 200, "y": 400}},
          "3.2": {}
        }
        """;

    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheRoomItsHeroesPickupsAndPoisonScheduleAreRead()
    {
        // Members has no outer braces; the doubled ones in the interpolated string add them.
        var state = JsonTree.Parse($"{{{Members}}}");
        var snapshot = NetClassData.getHerosList(state);

        // Coordinates arrive in hundredths: x 1250 becomes 12.5, and the pet's vx 50 becomes 0.5.
        var hero = Assert.Single(snapshot.heros).Value;
        Assert.Equal((5, 99.5f, 1, 2, 1690), (hero.entityId, hero.hp, hero.userId, hero.level, hero.eTime));
        Assert.Equal(new Point { x = 12.5f, y = -3 }, hero.point);
        Assert.Equal(
            (5, 41, new Point { x = 1, vx = 0.5f }),
            hero.babys!.Select(pet => (pet.topEntityId, pet.skillId, pet.point)).Single());
        // The type 1 entry has an empty list and leaves no key.
        Assert.Equal(new() { [2] = [33, 41] }, hero.newSkilLDic);
        Assert.Equal([new Obj { id = 17, type = 1, x = 2, y = 4 }], snapshot.objs);
        Assert.Equal(
            (31, 1700, 1600), (snapshot.room!.roomId, TempNetData.Instance.roomEnterTime, TempNetData.Instance.roomCreateTime));
        Assert.Equal([new ToxicSmogInfo(1, 3, 4, 7.5f)], NetClassData.getToxicSmogInfos(state));
    }

    /// <summary>
    /// The last case turns the empty entity "3.2" into a hero that lacks all its fields.
    /// </summary>
    [Theory]
    [InlineData("\"roomMap\"", "\"map\"")]
    [InlineData("\"99.5\"", "\"much\"")]
    [InlineData("\"3.2\"", "\"three.2\"")]
    [InlineData("\"3.2\"", "\"0.2\"")]
    public void NothingOfAMalformedStateIsApplied(string sound, string broken)
    {
        Assert.Throws<JsonException>(() => NetClassData.getHerosList(JsonTree.Parse($"{{{Members.Replace(sound, broken)}}}")));

        // Times still at 0 show that nothing was stored before the throw, even where only an
        // entity was broken.
        Assert.Equal((0, 0), (TempNetData.Instance.roomEnterTime, TempNetData.Instance.roomCreateTime));
    }
}
