using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>Three rows with the entity ids, and the server's ranks, 1 to 3.</summary>
public sealed class RoomOutcomeTests
{
    [Theory]
    [InlineData(new[] { 3, 3, 0 }, 2, 2, 1)] // a tie with the leader goes to the player
    [InlineData(new[] { 1, 0, 4 }, 1, 3, 3)] // first by score changes places with the leader
    [InlineData(new[] { 5, 2, 5 }, 2, 1, 2)]
    [InlineData(new[] { 0, 0, 0 }, 2, 3, 2)] // nobody killed
    [InlineData(new[] { 2, 1, 0 }, 9, 1, 100)] // the player has no row
    public void KillsDecideTheTimedRoom(int[] kills, long ownId, long mvp, int rank)
    {
        var outcome = RoomOutcome.ByKills([.. kills.Select((killed, i) => Row(i, killed: killed))], ownId)!;

        Assert.Equal((mvp, rank, mvp == ownId), (outcome.Mvp.eid, outcome.Rank, outcome.IsMvp));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 1)]
    [InlineData(new[] { 10, 70, 70 }, 2)]
    public void TheFirstOfTheHighestScoresDecidesAGroupsRoom(int[] scores, long mvp) =>
        Assert.Equal(mvp, RoomOutcome.ByScore([.. scores.Select((score, i) => Row(i, score: score))], ownId: 3)!.Mvp.eid);

    private static ScoreData Row(int index, int score = 0, int killed = 0) =>
        new() { eid = index + 1, rank = index + 1, score = score, killed = killed };
}
