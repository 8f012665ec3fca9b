namespace Velmoro.Client;

/// <summary>Shows short messages over the game: toasts, and one tip at a time about a skill or a defeat.</summary>
public sealed partial class TipsManager : Singleton<TipsManager>
{
    private const int tipsMaxCount = 3;
    private const int ToastMargin = 200;
    private const float ToastJump = 10;
    private const int UsualToastHeight = GameConfigs.height / 10 * 2;

    /// <summary>The toasts on screen, newest first.</summary>
    private readonly List<Tips1DestroyBehaviour> tips1List = [];

    /// <summary>Shows a toast at the usual place, a little above the middle of the screen.</summary>
    public bool showTipOnce(string text, bool bForceShow = false) => showTipOnce(text, 0, UsualToastHeight, 0, bForceShow);

    /// <param name="bForceShow">Says that there is no network even when the device believes there is.</param>
    /// <returns>Whether the toast is shown.</returns>
    public bool showTipOnce(string text, float x, float y, float z, bool bForceShow = false)
    {
        if (text == LanguageManager.Text("no_network_connection") && !MayBlameNetwork(bForceShow))
            return false;

        var toast = MakeToast("prefab/Tips/tips1", text, new Vector3(x, y, z));
        foreach (var older in tips1List)
        {
            older.Owner.LocalPosition += new Vector3(0, ToastJump, 0);
            older.OnUpdatePos();
            older.OnFadeOut();
        }
        Insert(toast.Require<Tips1DestroyBehaviour>());
        return true;
    }

    /// <summary>Says that a request could not be made, or was not answered.</summary>
    public void ShowWeakSignal() => showTipOnce(LanguageManager.Text("server_tips_signal_weak"));

    /// <summary>Shows a toast that stays until the caller destroys it.</summary>
    public SceneObject showTipOnceLong(string text, float x, float y, float z) =>
        MakeToast("prefab/Tips/tips2", text, new Vector3(x, y, z));

    /// <summary>Shows the title of a kill streak over a fighter.</summary>
    public void showTitle(SceneObject parent, int index)
    {
        var title = ObjectPool.Spawn("prefab/Animator/TitleUp");
        title.SetParent(parent, keepWorldPose: false);
        title.Name = "skillup";
        title.Rotate(new Vector3(90, 0, 0));
        title.GetInChildren<TextRenderer>()!.Text = Utils.getTitle(index);
    }

    /// <summary>Shows one of the group teams' notices.</summary>
    public void showTeamTips(int index) => UIManager.AddToRoot("UIPanels/TeamTips").Require<TeamTipsEasy>().setTips(index);

    public bool Remove(Tips1DestroyBehaviour toast) => tips1List.Remove(toast);

    private static bool MayBlameNetwork(bool forced) =>
        !UserDataManager.Instance.m_bIsNewUser
        && GuideManager.Instance.guideStep == eGuideStep.None
        && (forced || !DeviceHelper.isNetworkReady());

    private static SceneObject MakeTip(string template, Vector3 position)
    {
        var tip = Resources.Instantiate(template, GameValues.Instance.UITipsPanel);
        tip.LocalPosition = position;
        return tip;
    }

    private static SceneObject MakeToast(string template, string text, Vector3 position)
    {
        var toast = MakeTip(template, position);
        var label = toast.Require<Label>();
        label.Text = text;
        toast.Require<Widget>("bg").Width = label.Width + ToastMargin;
        return toast;
    }

    private void Insert(Tips1DestroyBehaviour toast)
    {
        tips1List.Insert(0, toast);
        if (tips1List.Count > tipsMaxCount)
            tips1List[^1].OnFinish();
    }
}
