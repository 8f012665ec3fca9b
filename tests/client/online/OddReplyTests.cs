/*
 * Feeds the client unusual but well-formed replies and checks that it neither pays nor goes on
 * asking. CannedReplies takes over the player's requests in the constructor, before either test
 * sends one. Each test sets the reply first, then starts the request and lets time pass.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>Replies about matches that our own server does not give.</summary>
public sealed class OddReplyTests : IDisposable
{
    private readonly ScriptedPlayer _player = ScriptedPlayer.ReadyToPlay();
    private readonly CannedReplies _api = new();

    public OddReplyTests() => _api.AnswerFor(_player);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_settlement_that_is_accepted_without_its_data_pays_nothing_and_ends_the_match()
    {
        var (account, battle) = (UserDataManager.Instance, BattleManager.Instance);
        account.CoinNum = 50;
        // Refuse with 0 gives an accepted reply that has no data.
        _api.Refuse(TaskCode.BattleResult, 0);
        bool ended = false;
        battle.RealBattleEnd(30, () => ended = true);
        // The callback must run all the same, or the match would never end.
        _player.Step(4);

        Assert.Equal((true, false, 50), (ended, battle.m_bGetReward, account.CoinNum));
    }

    [Fact]
    public void A_ranked_player_whom_the_server_knows_in_no_team_is_no_longer_polled_for()
    {
        var season = QualifyingDataManager.Instance;
        (season.TeamId, season.CurClientStatus) = ("R1", QualifyingClientStatus.MATCHING);
        _api.Accept(TaskCode.RankedStatus, new { status = (int)QualifyingServerStatus.NONE });
        QualifyingPollingStatusProxy.Instance.StartPolling();
        _player.Wait(3);

        // Still one request after three seconds: the NONE status stopped the polling.
        Assert.Equal(1, _api.Asked.Count(task => task == TaskCode.RankedStatus));
        Assert.Equal(QualifyingClientStatus.NONE, season.CurClientStatus);
    }
}
