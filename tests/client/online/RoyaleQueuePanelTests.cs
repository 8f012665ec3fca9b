/*
 * Drives the battle royale queue through a scripted player, from the entrance button to the open
 * panel. Most tests call OpenQueue and then hand the panel made-up replies through
 * responseUpdateState, so no real match has to form. What the player would see is read back from
 * the places, the texts and the open panels. xUnit builds a new instance for each test, so no
 * queue outlives its test.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class RoyaleQueuePanelTests : IDisposable
{
    private readonly ScriptedPlayer _player = ScriptedPlayer.ReadyToPlay();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ThePlayerStaysFirstAndThePlacesOfLeaversSearchAgain()
    {
        var panel = OpenQueue();
        int me = UserDataManager.Instance.UserId;
        string NamesAfter(params int[] team)
        {
            // Each call stands for one server update. A place reads as "?" while its Search mark
            // is shown, otherwise as the name on its label.
            var members = team.Select(id => new BattleRoyaleMemberData { userId = id, nickName = id == me ? "me" : $"{id}" });
            panel.responseUpdateState(new NetData(), new BattleRoyaleData { state = 1, team = [.. members] });
            return string.Join(' ', Enumerable.Range(1, 4).Select(n =>
                _player.IsShown($"Player_{n}/Search") ? "?" : _player.TextOf($"Player_{n}/Label_Name")));
        }

        Assert.Equal("me 71 72 ?", NamesAfter(71, me, 72));
        // Players 71 and 72 keep their places although the reply lists them in another order, and
        // the newcomer 70 takes the free one.
        Assert.Equal("me 71 72 70", NamesAfter(70, 72, 71, me));
        Assert.Equal("me 72 ? ?", NamesAfter(72));
        // Fifteen members arrive for four places: 72 stays second, and the first two of the new
        // ones fill the rest.
        Assert.Equal("me 72 80 81", NamesAfter([.. Enumerable.Range(80, 14), 72]));
    }

    [Fact]
    public void AMatchThatIsFoundAfterCancellingDoesNotStart()
    {
        var panel = OpenQueue();
        _player.Click("BattleRoyalePanel/cancel");
        panel.responseUpdateState(new NetData(), new BattleRoyaleData { state = 3 });
        Assert.NotEqual(EModeType.eBattleRoyale, GameLogic.Mode);
    }

    [Fact]
    public void AQueueThatGoesOnWithoutThePlayerClosesWithWordOfIt()
    {
        var panel = OpenQueue();
        panel.responseUpdateState(new NetData { _isSuccess = true, IsServersReply = true, _data = """{"code":-503}""" }, null);
        _player.WaitForText(LanguageManager.Text("room_crowded"));
        Assert.False(UIManager.IsOpen(UIType.UI_BattleRoyalePanel));
    }

    [Fact]
    public void TheEntranceTakesOneClickAtATimeAndComesBackAfterAFailure()
    {
        _player.Server.Stop();
        _player.Click(OnlineMatch.Royale);
        // The button is checked while the request is still failing; it has to work again once the
        // error is shown, or OpenQueue below would time out.
        Assert.False(_player.CanClick(OnlineMatch.Royale));
        _player.WaitForText(LanguageManager.Text("no_network_connection"));

        _player.Server.Start();
        OpenQueue();
    }

    private UIBattleRoyalePanel OpenQueue()
    {
        _player.Click(OnlineMatch.Royale);
        _player.WaitFor("BattleRoyalePanel/me");
        return _player.Find("BattleRoyalePanel").Require<UIBattleRoyalePanel>();
    }
}
