using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>The ranked season's grades, rewards and standings.</summary>
public sealed class RankedSeason : Feature
{
    // TODO: there is no season.
    public override void AddToSync(Account account, JsonObject reply) => reply.SetAll(new
    {
        qualifyingOpenTime = "0",
        qualifyingScoreRank = "0",
        qualifyingGameScoreDan = "[]",
        qualifyingGameSeasonReward = "[]",
    });
}
