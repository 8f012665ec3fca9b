using System.Security.Cryptography;
using System.Text;

namespace Velmoro.Server;

/// <summary>Hands out the skill table and the rules that the client takes from its server.</summary>
public sealed class GameConfiguration(GameTables tables, ServerSettings settings) : Feature
{
    private readonly Rules _rules = settings.Read<Rules>("game");

    /// <summary>Follows the skill table, since a client keeps the rows that it has for as long as the version is the same.</summary>
    private int Version => 1 + (BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(tables.TextOf("CSV/skill")))) >>> 2);

    public override void MapTasks(TaskRouter tasks) => tasks.Map(TaskCode.Config, _ => new
    {
        version = Version,
        skillDatas = tables.Skills.Values,
        homeModeRun = _rules.HomeModeRun,
        reliveLevel = _rules.ReliveLevel,
        reliveTimesInOneRound = _rules.ReliveTimesInOneRound,
        reliveByAdVideoIndex = _rules.ReliveByAdVideoIndex,
        reviveTimeout = _rules.ReviveTimeout,
        battleRoyaleCDTime = _rules.BattleRoyaleCDTime,
        insertScreenValidTime = _rules.InsertScreenValidTime,
        insertScreenInterval = _rules.InsertScreenInterval,
        insertScreenAdOverTime = _rules.InsertScreenAdOverTime,
    });

    private sealed class Rules
    {
        public int HomeModeRun { get; init; }

        public int ReliveLevel { get; init; }

        public int ReliveTimesInOneRound { get; init; }

        public int ReliveByAdVideoIndex { get; init; }

        public int ReviveTimeout { get; init; }

        public int BattleRoyaleCDTime { get; init; }

        public int InsertScreenValidTime { get; init; }

        public int InsertScreenInterval { get; init; }

        public int InsertScreenAdOverTime { get; init; }
    }
}
