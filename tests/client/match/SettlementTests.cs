/*
 * Checks what a finished match pays and where it leads: coins by mode, the chest and its daily
 * limit, arena unlocks, and the ways back home. The tests share one setup, an offline match with
 * 100 coins, and steer it through the game's singletons. Some ask BattleManager or
 * GameOverGiftManager directly for a result, while others end the match through goBattleEnd,
 * GameOver or the quit button and then step frames until the panels have settled. Levels and
 * limits have to be set before the match ends, because the settlement works from them.
 */
using Velmoro.Client;
using static Velmoro.Client.EModeType;
using static Velmoro.Client.GameConfigs;
using static Velmoro.Tests.MatchSteps;

namespace Velmoro.Tests;

public sealed class SettlementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with its own
    /// match and 100 coins. The balances of 100 and 115 expected below count from this number.
    /// </summary>
    private readonly ScriptedPlayer _player = InOfflineMatch(coins: 100);

    private static BattleManager Battle => BattleManager.Instance;

    private static GameOverGiftManager Gifts => GameOverGiftManager.Instance;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Each_mode_has_its_own_reward()
    {
        (bool Online, EModeType Mode, int Level, int Coins)[] byLevel =
        [
            (false, eOneUnlimited, 1, 0), (false, eOneUnlimited, 11, 30), (false, eOneUnlimited, 12, 32),
            (true, eOneUnlimitedNew, 11, 40), (true, eOneUnlimited, 12, 43), (true, eTeamLimited, 12, 32),
            (true, eBattleRoyale, 12, 0), (true, eQualifying, 12, 0),
        ];
        foreach (var (online, mode, level, coins) in byLevel)
        {
            (GameValues.Instance.OnNet, GameLogic.ModeManager.modeType) = (online, mode);
            // Level and mode both matter: level 12 pays 32 offline but 43 online in the same mode,
            // and nothing in battle royale or qualifying.
            LevelManager.Instance.currentLevel = level;
            Assert.Equal(coins, Battle.GetAnyTypeCoinReward());
        }

        PretendOnline(eOneLimited);
        foreach (var (rank, coins) in new[] { (1, 80), (5, 20), (6, 10) })
        {
            // In the timed solo room the rank in the player's row, here eid 1, decides instead of
            // the level: rank 5 still pays 20, rank 6 only 10.
            NetDataCache.updateRankData([new() { eid = 1, rank = rank }]);
            Assert.Equal(coins, Battle.GetAnyTypeCoinReward());
        }

        PretendOnline(e5V5Limited);
        foreach (var (own, mate, enemy, coins) in new[] { (1, 3, 5, 25), (3, 1, 4, 70), (0, 0, 0, 60) })
        {
            // The team totals are set to match the rows. 1 + 3 against 5 is a loss and pays 25, 3
            // + 1 against 4 is a draw and pays 70, and a draw without any kills pays 60.
            NetDataCache.update5V5RankData([new() { eid = 1, killed = own }, new() { eid = 2, killed = mate }]);
            (TempNetData.Instance.blueAllKills, TempNetData.Instance.redAllKills) = (own + mate, enemy);
            Assert.Equal(coins, Battle.GetAnyTypeCoinReward());
        }
    }

    [Fact]
    public void A_chest_is_due_above_the_level_gate_for_the_days_first_match_its_best_score_or_by_luck()
    {
        var levels = LevelManager.Instance;
        (levels.currentLevel, levels.totalCount) = (2, 500);
        Assert.False(Gifts.ifShowGiftBox());
        // The refusal at level 2 uses nothing up: the same score of 500 earns its chest as soon as
        // the level passes the gate.
        levels.currentLevel = 3;
        Assert.True(Gifts.ifShowGiftBox());
        // Asking also records the score, so 501 is due as a new best over 500. From then on the
        // unchanged 501 is neither a first match nor a record, which leaves only luck for the
        // count below.
        levels.totalCount = 501;
        Assert.True(Gifts.ifShowGiftBox());
        Assert.False(Gifts.isRandomProbability);

        // The range is centred on 4,200 of 20,000 draws, a chance of 21 percent, with 120 allowed
        // on either side.
        Assert.InRange(Enumerable.Range(0, 20_000).Count(_ => Gifts.ifShowGiftBox()), 4080, 4320);
        Assert.True(Gifts.isRandomProbability);

        // The best score belongs to the day: after one day a mere 40 is due again and replaces 501
        // as the best.
        _player.Time.Advance(TimeSpan.FromDays(1));
        levels.totalCount = 40;
        Assert.True(Gifts.ifShowGiftBox());
        Assert.Equal(40, MatchScore.DayBest);
    }

    /// <summary>
    /// The chest at level 5 holds 12 coins and is cut to what the day still allows: 3000 - 2995
    /// leaves 5. A limit of 0 means that it isn't known yet, so 60 earned coins don't reduce the
    /// chest. With nothing left, the chest is skipped and the result panel opens at once.
    /// </summary>
    [Theory]
    [InlineData(0, 3000, "12")]
    [InlineData(2995, 3000, "5")]
    [InlineData(60, 0, "12")]
    [InlineData(3000, 3000, null)]
    public void The_daily_limit_caps_the_chest_once_it_is_known(int earned, int most, string? shown)
    {
        ReachLevel(5);
        (Battle.m_nTodayTotalReward, Battle.m_nRewardMax) = (earned, most);
        goBattleEnd(GameOverType.GameOver);
        _player.Wait(0.6f);
        Assert.Equal(shown, _player.IsShown("BoxPanel") ? _player.TextOf("coin_num/Number") : null);
        Assert.Equal(shown is null, _player.IsShown("GameOverPanel"));
    }

    [Fact]
    public void The_daily_limit_tip_opens_at_its_button_and_closes_at_any_touch()
    {
        _player.Click("quitGameBtn");
        _player.WaitFor("GameOverPanel/limit/info");
        // The button toggles the tip. The loop ends with it open on purpose, so that the touch
        // elsewhere has something to close.
        foreach (bool shown in (bool[])[true, false, true])
        {
            _player.Click("limit/info");
            Assert.Equal(shown, _player.IsShown("limit/today"));
        }

        _player.ClickAt(new Vector2(0, 330));
        Assert.False(_player.IsShown("limit/today"));
    }

    [Fact]
    public void Over_the_daily_limit_the_result_still_names_the_limit_beside_saying_that_it_is_reached()
    {
        _player.Click("quitGameBtn");
        _player.WaitFor("GameOverPanel/limit/info");
        (Battle.m_nTodayTotalReward, Battle.m_nRewardMax, Battle.m_bOverLimit) = (3000, 3000, true);
        // The result panel is already open when the limit values change, so its row has to be told
        // to draw them again. Assert.Single also proves that there is just one such row.
        Assert.Single(Scene.FindAll<RewardRow>()).ShowDailyLimit();

        string[] parts = ["caption", "reached", "info", "maxInfo"];
        Assert.Equal(["caption", "reached", "maxInfo"], parts.Where(part => _player.IsShown($"limit/{part}")));
    }

    [Fact]
    public void An_empty_chest_closes_itself_and_a_match_is_paid_once()
    {
        _player.Click("quitGameBtn");
        _player.WaitFor("GameOverPanel");
        // The match ended at level 1, which pays nothing, so no chest had to be opened. Level 5 is
        // reached only now, to show that a later call with 12 coins is neither answered nor paid.
        ReachLevel(5);
        Battle.RealBattleEnd(12, () => Assert.Fail("A second upload was answered."));
        _player.Step(5);
        Assert.Equal(100, _player.CoinsOnServer());
    }

    [Fact]
    public void A_chest_granted_by_the_server_is_shown_once_and_sets_the_balance()
    {
        ReachLevel(5);
        Gifts.loadGiftBox(isVideo: false, (granted, _) => Assert.True(granted));
        Gifts.showGiftBox();
        _player.Step(3);
        Battle.m_bGetReward = true;
        UIManager.GetUI<GiftBoxPanelManager>(UIType.UI_GIFT_BOX)!.onClickRecvReward();
        _player.WaitForText("+15");
        // The server's grant of 15 is added to the 100 coins of the setup. The chest data must be
        // gone afterwards, or the same chest could be shown again.
        Assert.Equal(115, UserDataManager.Instance.CoinNum);
        Assert.Null(Gifts.mGiftBoxData);
    }

    [Fact]
    public void A_skill_tip_is_gone_before_the_chest_shows_its_title()
    {
        ReachLevel(5);
        var picker = new ScriptedFighter(_player);
        // The condition acts as well as tests: it is called until the scripted fighter manages to
        // pick a skill, which brings up the tip.
        _player.WaitUntil(picker.TryPickSkill);
        _player.WaitFor("UITipsPanel/tips");

        goBattleEnd(GameOverType.GameOver);
        // A single frame is allowed, so the tip has to be gone by the time the title first shows,
        // not fade out over it.
        _player.Step(1);

        Assert.True(_player.IsShown("BoxPanel/title"));
        Assert.False(_player.IsShown("UITipsPanel/tips"));
    }

    [Fact]
    public void A_record_score_unlocks_the_next_arena()
    {
        LevelManager.Instance.totalCount = 10_000;
        _player.Click("quitGameBtn");
        _player.WaitFor("GameOverPanel");
        // The unlock is read after a restart, so it must have been saved. One record score opens
        // the next arena only; the one after it stays locked.
        _player.Restart();
        _player.WaitForHome();
        Assert.True(UserDataManager.Instance.getArenaUnlock(EArenaType.eHeigh));
        Assert.False(UserDataManager.Instance.getArenaUnlock(EArenaType.eHot));
    }

    [Fact]
    public void Leaving_for_a_team_skips_the_chest_and_counts_down_to_home()
    {
        // Level 5 would fill a chest in an ordinary ending, so the unchanged 100 coins at the end
        // show that this way out pays nothing.
        ReachLevel(5);
        GameOver(GameOverType.GameOver_5v5Match);
        _player.Step(3);
        Assert.False(_player.IsShown("button_return"));
        foreach (string seconds in (string[])["4", "3", "2", "1"])
        {
            Assert.Equal(seconds, _player.TextOf("invitation/label_time"));
            _player.Wait(1);
        }
        Assert.True(UIManager.IsOpen(UIType.UI_Start));
        Assert.Equal(100, _player.CoinsOnServer());
    }

    [Fact]
    public void A_timed_room_ignores_a_death()
    {
        PretendOnline(eOneLimited);
        GameOver(GameOverType.GameOver);
        _player.Step(3);
        // UI_Null on top of the stack means that no panel was opened: in a timed room a death
        // doesn't end the match.
        Assert.Equal(UIType.UI_Null, UIManager.GetStackTopUIType());
    }

    [Fact]
    public void A_ranked_settlement_that_never_comes_leads_home()
    {
        PretendOnline(eQualifying);
        // The server stops before polling begins, so no settlement can arrive. The client has to
        // give up within 15 seconds and also clear its ranked status and its in-game flag, or it
        // would still count as playing.
        _player.Server.Stop();
        Battle.StartQualifyingSettlementPolling();
        _player.WaitFor("LoginPanel", withinSeconds: 15);
        Assert.Equal(QualifyingClientStatus.NONE, QualifyingDataManager.Instance.CurClientStatus);
        Assert.False(TempNetData.Instance.isInGame);
    }
}
