/*
 * Keeps the nickname field, the account and the server in step. Typed text passes through the
 * filter in onNameChange, and ReportedNickName registers it when it differs from the name last
 * sent. The panel's frame update calls that method while the field has focus, and the random-name
 * button calls it directly.
 */
namespace Velmoro.Client;

// The nickname field: its filter, the random name, and telling the server of every change.
public sealed partial class LoginPanelManager
{
    private const string Censored = "敏感词";
    private const int NameTipMargin = 500;
    private const float NameTipRise = GameConfigs.height / 10f;

    public InputField inputItem = null!;

    private List<string>? sensitiveWord;
    private string? _lastReportedNickName;

    /// <summary>Answers whether a nickname is typed, and asks for one when not.</summary>
    public bool CheckInputname()
    {
        if (inputItem.Text.Length > 0)
            return true;
        ShowNameMissingTip();
        return false;
    }

    public void onNameChange()
    {
        // The word list is loaded at the first change and then kept. The match is on the whole
        // name, so a listed word inside a longer name does not trigger the replacement.
        sensitiveWord ??= LoadSkill.GetSensitiveWord();
        inputItem.Text = sensitiveWord.Contains(inputItem.Text) ? Censored : NetUtil.replaceSpecialString(inputItem.Text);
    }

    public void OnChangeNameButton()
    {
        PlayClick();
        inputItem.Text = World.getRandomName();
        LocalData.SetTempNickName(inputItem.Text);
        ReportedNickName();
    }

    public void ReportedNickName()
    {
        // Without this test a focused field would send a request in every frame.
        if (inputItem.Text == _lastReportedNickName)
            return;
        Account.NickName = _lastReportedNickName = inputItem.Text;
        NetManager.Instance.call(HttpTaskType.HttpTaskType_REGISTER, Account.RegistrationAs(inputItem.Text), "", null);
    }

    private static void ShowNameMissingTip()
    {
        var toast = Resources.Instantiate("prefab/Tips/tips1", World.UITipsPanel);
        // The toast starts at a fifth of the screen constant's height, waits, then rises by
        // another tenth.
        toast.LocalPosition = new Vector3(0, 2 * NameTipRise, 0);
        var label = toast.Require<Label>();
        label.Text = LanguageManager.Text("inputname");
        // Read after the text is set, so that the background fits the translated message.
        toast.Require<Widget>("bg").Width = label.Width + NameTipMargin;

        var rise = toast.Add<TweenPosition>();
        (rise.From, rise.To) = (toast.LocalPosition, toast.LocalPosition + new Vector3(0, NameTipRise, 0));
        (rise.Delay, rise.Duration) = (1, 0.3f);
    }

    private void FillNickname()
    {
        Debugger.Log(Account.NickName);
        // An account without a name falls back to the one stored on the device.
        inputItem.Text = Account.NickName.Length > 0 ? Account.NickName : LocalData.getNickName();
    }

    private void onNameChanged() => inputItem.Text = NetUtil.replaceSpecialString(Account.m_strNickName);
}
