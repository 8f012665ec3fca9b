/*
 * Takes the player from a pressed button into a group. Both create and join first register the
 * player through RegisterThen, and only then send their request to TeamManager. Its answer comes
 * back to GoesOn, which opens the group's panel, or registers anew and repeats the request once.
 * The buttons stay disabled from WhenStarted until startAnimationCallBack, and again while the
 * panel closes.
 */
using static Velmoro.Client.ERROR_CODE;

namespace Velmoro.Client;

/// <summary>Creates a group, or joins one by its id.</summary>
public sealed class CreateTeamPanelManager : Component
{
    private const float CloseDelay = 0.1f;

    public InputField teamIDInput = null!;
    public Button createBtn = null!, joinBtn = null!, closeBtn = null!;
    public TweenPosition moveContainer1 = null!, moveContainer2 = null!;

    /// <summary>The request that may be made once more, if the server does not know the player.</summary>
    private Action? _retry;

    public void startAnimationCallBack() => EnableButtons(true);

    public void OnCreateTeamButton() => Register(teamCreateEvent);

    public void OnjoinButton()
    {
        if (teamIDInput.Text.Length > 0)
        {
            Register(teamJoinEvent);
            return;
        }
        AudioManager.Instance.playButton();
        TipsManager.Instance.showTeamTips(TeamNotice.EmptyId);
    }

    public void OnCloseButton()
    {
        AudioManager.Instance.playButton();
        EnableButtons(false);
        closeBtn.Owner.SetActive(false);
        moveContainer1.Delay = CloseDelay;
        // The panel is removed when the first container, held back by CloseDelay, has finished its
        // way back.
        moveContainer1.OnFinished = () => UIManager.RemoveUI(UIType.UI_CreateTeam);
        moveContainer1.PlayBackward();
        moveContainer2.PlayBackward();
    }

    protected override void WhenStarted() => EnableButtons(false);

    private static void RegisterThen(Action request) =>
        TeamRegisterNet.Instance.requestRegister(NativeDataManager.Instance.GetTempNickName(), request);

    private void EnableButtons(bool enabled) => createBtn.Interactable = joinBtn.Interactable = closeBtn.Interactable = enabled;

    private void Register(Action request)
    {
        AudioManager.Instance.playButton();
        GameValues.Instance.OnNet = true;
        // Each press stores its request afresh and so brings its own single retry.
        RegisterThen(_retry = request);
    }

    private void teamCreateEvent() => TeamManager.Instance.createTeam(onCreateTeamCallback);

    private void teamJoinEvent() =>
        TeamManager.Instance.joinTeam(teamIDInput.Text.ToUpperInvariant().Replace(" ", ""), onJoinTeamCallback);

    private void onCreateTeamCallback(bool ok, ERROR_CODE code) => GoesOn(ok, code);

    private void onJoinTeamCallback(bool ok, ERROR_CODE code)
    {
        // True also means that a retry is under way, so no tip is shown yet.
        if (GoesOn(ok, code))
            return;
        TipsManager.Instance.showTeamTips(code switch
        {
            ERROR_CODE_TeamID_error => TeamNotice.WrongId,
            ERROR_CODE_Team_full => TeamNotice.Full,
            _ => TeamNotice.NetworkFault,
        });
    }

    /// <summary>Enters the group or tries again. False when the request has failed for good.</summary>
    private bool GoesOn(bool ok, ERROR_CODE code)
    {
        UIManager.showLoading(false);
        if (ok)
        {
            UIManager.RemoveUI(UIType.UI_CreateTeam);
            UIManager.CreateUI(UIType.UI_Team);
            return true;
        }
        // The error code is tested first, so other failures do not use up the retry. The exchange
        // empties _retry, so a second ERROR_CODE_USER_ERROR ends here with false.
        if (code != ERROR_CODE_USER_ERROR || Interlocked.Exchange(ref _retry, null) is not { } request)
            return false;
        // Drops the id that the server did not know before registering again.
        UserDataManager.Instance.UserId = -1;
        RegisterThen(request);
        return true;
    }
}
