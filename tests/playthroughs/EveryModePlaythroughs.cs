/*
 * Plays one client through long sequences of modes without a restart, so that whatever a mode
 * leaves behind shows up in the next. Play turns each word of the order into a way in, an expected
 * mode and a result panel; Fight or PlayOffline checks the freshly entered match, and LeaveBy
 * leads back out to the start panel. The client and the WorldWatch live for a whole sequence, and
 * each step of the client goes through the watch, so the ground checks after the loop cover the
 * complete run.
 */
using Velmoro.Client;
using static Velmoro.Client.EModeType;

namespace Velmoro.Tests;

/// <summary>Any mode can follow any other in one run of the game.</summary>
public sealed class EveryModePlaythroughs : IDisposable
{
    /// <summary>
    /// The 14-second lengths let matches that are not ended by a death run out within the 25
    /// seconds that LeaveBy waits.
    /// </summary>
    private const string Rooms = "peaceful: true\ntimedSeconds: 14\nsidesSeconds: 14\nrankedSeconds: 14";

    private readonly ScriptedPlayer _player = new(serverSettings: [.. Journeys.QuickServer, ("rooms", Rooms)]);

    private readonly WorldWatch _world = new();

    /// <summary>
    /// Hooked up before the test body boots the game, so the watch also sees the first frames.
    /// </summary>
    public EveryModePlaythroughs() => _player.Stepper = _world.Step;

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Both orders hold all seven modes but share no neighbouring pair: royale leads to ranked in
    /// the first, ranked to royale in the second. Together they cover 17 different changes of mode.
    /// </summary>
    [Theory]
    [InlineData("offline free-for-all timed group team royale ranked offline")]
    [InlineData("ranked royale team free-for-all group offline timed royale free-for-all ranked team")]
    public void Each_mode_is_entered_fought_and_left_for_the_next(string order)
    {
        _player.BootReadyToPlay();

        foreach (string mode in order.Split(' '))
        {
            _world.Route = mode;
            Play(mode);
            _player.WaitForPanel(UIType.UI_Start);
            // One panel, with the start panel showing, means that nothing stays open beneath it.
            Assert.Equal((1, false), (UIManager.PanelCount, TempNetData.Instance.isInGame));
            Assert.Equal(_player.CoinsOnServer(), UserDataManager.Instance.CoinNum);
        }

        // The ground is painted as it stands when first drawn: no match may start on a ground that it then throws away.
        Assert.Equal(["GameUI/ObstacleObjects/layout/floor"], _world.GroundsShown);

        // Nor is the room, its fighters or its HUD ever seen over nothing, on the way in or out.
        Assert.Null(_world.Groundless);
    }

    /// <summary>
    /// A word without a case of its own is played as ranked, so a new mode needs a case here before
    /// it joins an order.
    /// </summary>
    private void Play(string mode)
    {
        switch (mode)
        {
            case "offline":
                PlayOffline();
                break;
            case "free-for-all":
                _player.Click(OnlineMatch.FreeForAll);
                // No clock is expected in this mode, so only the player's death brings the result;
                // royale is ended the same way.
                Fight(eOneUnlimitedRoomNew).Die();
                LeaveBy(UIType.UI_GameOver);
                break;
            case "timed":
                _player.Click(OnlineMatch.Timed);
                Fight(eOneLimited);
                LeaveBy(UIType.UI_SingleLimitedResultView);
                break;
            case "group":
                _player.CreateGroup();
                _player.StartGroupBattle();
                Fight(eTeamLimited);
                LeaveBy(UIType.UI_RoomOver);
                break;
            case "team":
                _player.CreateTeam();
                _player.PairTeam();
                Fight(e5V5Limited);
                LeaveBy(UIType.UI_Team5V5Over);
                break;
            case "royale":
                _player.Click(OnlineMatch.Royale);
                Fight(eBattleRoyale).Die();
                LeaveBy(UIType.UI_BattleRoyaleEndPanel);
                break;
            default:
                _player.QueueForRanked();
                Fight(eQualifying);
                LeaveBy(UIType.UI_QualifyingSettlement, "TeamQualifyingOverPanel/home");
                break;
        }
    }

    private void PlayOffline()
    {
        _player.Click("offlineButton");
        _player.WaitUntil(() => TempNetData.Instance.isInGame);
        var start = GameValues.Instance.player!.Position;

        new ScriptedFighter(_player).Fight(seconds: 3);

        Assert.NotEqual(start, GameValues.Instance.player!.Position);
        // Offline opponents are kept in AIManager, where Fight expects none for online modes;
        // checking both lists shows fighters carried over in either direction.
        Assert.Equal((8, 0), (AIManager.Instance.m_AIList.Count, EnemyManager.Instance.getAllEnemys().Count));
        AssertNothingIsLeftOver(hasClock: false, isRoyale: false);
        _player.Click("quitGameBtn");
        LeaveBy(UIType.UI_GameOver);
    }

    private OnlineMatch Fight(EModeType mode)
    {
        var match = _player.WaitForMatch();
        Assert.Equal((mode, 1, 0), (GameLogic.Mode, LevelManager.Instance.currentLevel, AIManager.Instance.m_AIList.Count));
        Assert.Equal("Juniper", match.Self.Seat.Name);
        AssertNothingIsLeftOver(hasClock: mode is eOneLimited or eTeamLimited, isRoyale: mode == eBattleRoyale);
        match.Calm();

        // With the reel still open: it may offer a weapon that does not reach.
        match.Kill(match.Battle.Heroes.First(hero => !hero.IsPlayer && (!mode.HasSides() || hero.Side != match.Self.Side)));

        // Exactly 1 also shows that the count did not carry over from an earlier mode.
        Assert.Equal(1, match.Self.Kills);
        match.PickSkills();
        return match;
    }

    /// <summary>
    /// Looks through the whole scene, not just the current match, so a ranking or gas still running
    /// from the previous mode fails here.
    /// </summary>
    private void AssertNothingIsLeftOver(bool hasClock, bool isRoyale)
    {
        Assert.Single(Scene.FindAll<BaseRanking>(), ranking => ranking.IsRunning);
        Assert.Equal(hasClock, GameLogic.UITimeController.Time_BG.IsActive);
        Assert.Equal(isRoyale, Scene.FindAll<Escape>().Exists(gas => gas.IsRunning));
    }

    /// <summary>Passes the revive offer and the chest, where there are any.</summary>
    private void LeaveBy(UIType result, string button = "button_return")
    {
        // The condition acts as well as checks: each evaluation clicks away at most one obstacle,
        // then looks at the top panel. After a death that can mean the revive offer in one pass
        // and the chest in a later one.
        _player.WaitUntil(
            () =>
            {
                if (Array.Find(["giveUp", "BoxPanel/Return"], _player.CanClick) is { } obstacle)
                    _player.Click(obstacle);
                return UIManager.GetStackTopUIType() == result;
            },
            withinSeconds: 25,
            $"{result} is on top");
        _player.Click(button);
    }
}
