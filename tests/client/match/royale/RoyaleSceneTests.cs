/*
 * Checks what a battle royale room shows: the gas banner and safe zone, the shrinking circle with
 * its smoke, and the kill feed. A staged room for that mode stands in for a live one. The schedule
 * tests write the server time relative to a fixed start and ask the controllers directly, while
 * the others feed the room a message with Show and let frames or seconds pass before looking at
 * the scene.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>The banner, the circle and the kill feed.</summary>
public sealed class RoyaleSceneTests : IDisposable
{
    /// <summary>
    /// Server times are in milliseconds, so the tests add their seconds times 1000 to this start.
    /// </summary>
    private const long Start = 100_000;

    private readonly StagedRoom _room = new(EModeType.eBattleRoyale, map: 27);

    public RoyaleSceneTests() => TempNetData.Instance.BattleRoyaleStartTime = Start;

    private ScriptedPlayer Player => _room.Player;

    public void Dispose() => _room.Dispose();

    [Fact]
    public void TheBannerAndTheSafeZoneFollowTheSchedule()
    {
        // Each entry holds a kind (0 rest, 1 gas), its start, its length and a radius. Elapsed
        // time counts in whole seconds: 40.9 counts as 40, so the banner still says 0 s, and 71
        // leaves 90 - 71 = 19. The safe zone's scale is the radius over 90, so 45 gives 0.5 and 9
        // gives 0.1.
        EscapeConfig.toxicSmogInfos = [new(0, 0, 40, 45), new(1, 40, 30, 45), new(0, 70, 20, 9), new(0, 90, 0, 9)];
        (float Second, string Text, float? SafeScale)[] moments =
        [
            (0, "", null), (0.4f, "The gas spreads in 40 s", 0.5f), (40.9f, "The gas spreads in 0 s", 0.5f),
            (50, "Gas! Get to the safe zone!", 0.5f), (71, "The gas spreads in 19 s", 0.1f),
            (91, "The gas is everywhere!", 0.1f), (310, "The gas is everywhere!", null),
        ];
        var (banner, safeZone) = (Player.Find("EscapeTips"), Player.Find("securityAreaFlag"));

        foreach (var (second, text, safeScale) in moments)
        {
            TempNetData.Instance.serverTime = Start + (long)(second * 1000);
            // No frame runs between the moments, so the banner is refreshed by hand after each
            // change of the server time.
            banner.Require<EscapeTipsController>().refreshCurrentTipsString();
            Assert.Equal((text, text.StartsWith("Gas!", StringComparison.Ordinal)), (banner.Require<Label>().Text, banner.Require<TweenColor>().Enabled));
            Assert.Equal(safeScale, safeZone.IsActive ? safeZone.LocalScale.X : null);
        }
    }

    [Fact]
    public void TheFixedPlanRestsAndShrinksInTurn()
    {
        // The radius is the full 90 before the start and still at 45 seconds, falls from 74 to 50
        // between 51 and 61, and reaches 0 at 310.
        int[] seconds = [-5, 45, 51, 61, 305, 310];
        Assert.Equal([90, 90, 74, 50, 4, 0], seconds.Select(second =>
        {
            TempNetData.Instance.serverTime = Start + second * 1000;
            return MathF.Round(CircleController.ComputerRedius(), 2);
        }));
    }

    [Fact]
    public void TheCircleLiesLevelWhereTheLastRecordPutsIt()
    {
        _room.Show(new HerosList { toxicSmogs = [new() { radius = 70 }, new() { x = 4, y = -6, radius = 30 }] }, StagedRoom.Own);
        var smoke = Player.Find("danger/smoke").Require<ParticleEmitter>();
        // Clearing first leaves only puffs born after the circle was placed, so older ones can't
        // upset the count or the distances.
        smoke.Clear();
        Player.Step(10);

        Assert.Equal(30, Player.Find("danger/haze").Require<HazeRenderer>().Radius);
        Assert.InRange(smoke.Count, 60, 70);
        Assert.All(Enumerable.Range(0, smoke.Count), index =>
        {
            smoke.TryLook(index, Clock.Time, out var puff);
            // The second record wins: the puffs lie on a ring of radius 30 around x 4 and z -6,
            // with 0.3 of tolerance, and not spread over its inside.
            Assert.Equal(30, Vector2.Distance(puff.Position.XZ(), new Vector2(4, -6)), 0.3);
            Assert.InRange(puff.Position.Y, 0.5f, 1);
        });
    }

    [Fact]
    public void TheFeedShowsThreeKillsAtATimeAndRunsDry()
    {
        List<KillBroadCast> Kills(params int[] types) =>
            [.. types.Select(type => new KillBroadCast { type = type, eidDeath = 99, nameAtt = "Ash", nameDeath = $"#{type}" })];
        // Reads the board from top to bottom by height, not by child order. The sign is '>' when
        // the row's icon is active and 'x' otherwise.
        IEnumerable<string> Rows() =>
            from row in Player.Find("killBoard").Children
            orderby row.Position.Y descending
            let sign = row.Child("jian").IsActive ? '>' : 'x'
            select $"{row.Require<Label>("Label1").Text} {sign} {row.Require<Label>("Label2").Text}";

        // Four kills meet three places, so the fourth waits. At 2.2 seconds the first has left and
        // the fourth has moved in; by 9.3 seconds the board is empty. Only type 1 names the
        // attacker; the other types name a cause.
        _room.Show(new HerosList { killBroadCasts = Kills(1, 2, 3, 4) }, StagedRoom.Own);
        Player.Wait(0.9f);
        Assert.Equal(["Ash > #1", "Monster x #2", "Ground Spikes x #3"], Rows());
        Player.Wait(1.3f);
        Assert.Equal(["Monster x #2", "Ground Spikes x #3", "Saw trap x #4"], Rows());
        Player.Wait(7.1f);
        Assert.Empty(Rows());

        // A kill that arrives after the feed has run dry must start it again.
        _room.Show(new HerosList { killBroadCasts = Kills(0) }, StagedRoom.Own);
        Player.Wait(0.1f);
        Assert.Equal(["Poison gas x #0"], Rows());
    }
}
