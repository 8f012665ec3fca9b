/*
 * Exercises the panel stack of UIManager and the dialogs shown on it, starting from the home
 * screen. Panels are opened through UIManager, TeamTipsSelected.Ask or TipsManager, then answered
 * either by scripted clicks or by handing a made-up server reply straight to the dialog's handler.
 * The stack, the loading overlay and the user data are reached statically, so the order of
 * opening, popping and stepping decides what each assertion sees.
 */
using Velmoro.Client;
using static Velmoro.Client.UIType;

namespace Velmoro.Tests;

public sealed class PanelTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one starts at
    /// home with its own client.
    /// </summary>
    private readonly ScriptedPlayer _player = ScriptedPlayer.AtHome();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ThePanelOnTopIsNotOpenedAgainButACoveredOneIsUnlessItIsHome()
    {
        Assert.NotNull(UIManager.CreateUI(UI_CommonTips));
        Assert.Null(UIManager.CreateUI(UI_CommonTips));
        // Covers the first box, which is what allows the same type to be opened again on the next
        // line.
        UIManager.CreateUI(UI_TeamSelectTips);
        Assert.NotNull(UIManager.CreateUI(UI_CommonTips));
        // UI_Start is covered by now and is refused all the same.
        Assert.All([UI_Start, UI_Null, UI_Reconnecting, UI_TeamEasyTips, (UIType)50], type => Assert.Null(UIManager.CreateUI(type)));
    }

    [Fact]
    public void RemovingTakesOnePanelOutWhilePoppingAnAbsentTypeEmptiesTheStack()
    {
        var box = UIManager.CreateUI(UI_CommonTips)!.obj;
        UIManager.CreateUI(UI_TeamSelectTips);

        // The box lies under another panel here, and removing it leaves the top one in place.
        UIManager.RemoveUI(UI_CommonTips);
        Assert.True(box.IsDoomed);
        Assert.Equal(UI_TeamSelectTips, UIManager.GetStackTopUIType());

        // The type is no longer on the stack, so the pop takes everything off, home included.
        UIManager.PopUI(UI_CommonTips);
        Assert.Equal(UI_Null, UIManager.GetStackTopUIType());
    }

    [Fact]
    public void TheLoadingOverlayBlocksEvenPanelsOpenedAfterIt()
    {
        _player.WaitForSync();
        // Shows are not counted: after three shows and one hide, a single further hide frees the
        // buttons.
        UIManager.showLoading(true);
        UIManager.showLoading(false);
        UIManager.showLoading(true);
        UIManager.showLoading(true);
        TeamTipsSelected.Ask(TeamTipsSelected.Leave, null);
        _player.Wait(0.3f);
        Assert.False(_player.CanClick("Button_Cancel"));

        UIManager.showLoading(false);
        _player.Step();
        Assert.True(_player.CanClick("Button_Cancel"));
    }

    [Fact]
    public void TheMessageBoxAnswersAndStaysOpen()
    {
        var answers = new List<TpisClickType>();
        var box = UIManager.CreateUI<CommonTips>(UI_CommonTips)!;
        box.SetTips(TipsType.DOUBLE_BUTTON, "Tea?", answers.Add);
        box.SetDoubleButtonText("Never", "Please");

        // Both clicks reach the same box, which proves that the first answer did not close it.
        _player.ClickText("Please");
        _player.ClickText("Never");

        Assert.Equal([TpisClickType.RIGHT_BUTTON, TpisClickType.LEFT_BUTTON], answers);
        Assert.False(box.centerButton.IsActive);
    }

    [Theory]
    [InlineData("Button_Confirm", 1)]
    [InlineData("Button_Cancel", 0)]
    [InlineData("Button_Return", 0)]
    public void TheConfirmDialogClosesBeforeItAnswers(string button, int expected)
    {
        var answers = new List<(int, int, UIType)>();
        // Records the top panel at the moment of the answer. Finding UI_Start there shows that the
        // dialog had already left the stack.
        TeamTipsSelected.Ask(TeamTipsSelected.Leave, (mode, answer) =>
            answers.Add((mode, answer, UIManager.GetStackTopUIType())));

        _player.Click(button);

        Assert.Equal([(TeamTipsSelected.Leave, expected, UI_Start)], answers);
    }

    [Theory]
    [InlineData(TeamTipsSelected.Dissolve, false)]
    [InlineData(TeamTipsSelected.TryAgain, false)]
    [InlineData(TeamTipsSelected.BuySkin, false)]
    [InlineData(TeamTipsSelected.LacksDiamonds, true)]
    public void RunningOutOfVideosOffersTheStoreOnlyToThoseWhoLackMoney(int mode, bool offered)
    {
        var dialog = TeamTipsSelected.Ask(mode, null)!;

        // With no videos left, only the mode about lacking diamonds shows the store button.
        dialog.onResponseVedioCountDown(Reply("""{"code":0,"data":{"a_times":0}}"""));

        Assert.Equal(offered, dialog.Button_ZJBuy.IsActive);
    }

    /// <summary>
    /// A code other than 0 or a reply without data leaves the balance at 7.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"diamond":42}}""", 42)]
    [InlineData("""{"code":3,"data":{"diamond":42}}""", 7)]
    [InlineData("""{"code":0}""", 7)]
    public void AVideosDiamondsAreTheServersCountThoughTheDialogIsGone(string reply, int balance)
    {
        // The stored number and the label start out equal, so a change to only one of them would
        // show.
        UserDataManager.Instance.DiamondNum = 7;
        var home = UIManager.GetUI<LoginPanelManager>(UI_Start)!;
        home.diamondLabel.Text = "7";
        var dialog = TeamTipsSelected.Ask(TeamTipsSelected.LacksDiamonds, null)!;
        // The dialog is closed before its reply arrives, and the step lets the removal happen. The
        // handler must still update home and hide the loading overlay, even after a failed reply.
        UIManager.PopUI();
        UIManager.showLoading(true);
        _player.Step();

        dialog.OnOperateDiamondResponse(Reply(reply));

        Assert.Equal((balance, $"{balance}"), (UserDataManager.Instance.DiamondNum, home.diamondLabel.Text));
        Assert.False(UIManager.IsLoading());
    }

    [Fact]
    public void EachFlyingDiamondCountsOnArrival()
    {
        var dialog = TeamTipsSelected.Ask(TeamTipsSelected.LacksDiamonds, null)!;
        _player.Step();
        // Read before the animation starts; the flight then adds 10 in all within two seconds.
        int before = int.Parse(dialog.diamondNum_text.Text);

        dialog.PlayAddNumAnimation();
        _player.Wait(2);

        Assert.Equal($"{before + 10}", dialog.diamondNum_text.Text);
    }

    [Fact]
    public void ATeamNoticeClosesItself()
    {
        // Number 6 picks the network exception text. The notice is still there after 1.4 seconds
        // and gone by 1.6.
        TipsManager.Instance.showTeamTips(6);
        _player.Wait(1.4f);
        Assert.True(_player.Sees(LanguageManager.Text("team_tips_easy_netexception")));

        _player.Wait(0.2f);
        Assert.Null(Scene.Find<TeamTipsEasy>());
    }

    /// <summary>
    /// The request itself counts as successful, so the code inside the body decides the outcome.
    /// </summary>
    private static NetData Reply(string json) => new() { _isSuccess = true, _data = json };
}
