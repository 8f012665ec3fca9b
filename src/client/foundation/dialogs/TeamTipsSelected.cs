namespace Velmoro.Client;

/// <summary>The answer to a confirm dialog.</summary>
/// <param name="button">1 to confirm, 0 to cancel.</param>
public delegate void ButtonCallback(int mode, int button);

/// <summary>The confirm dialog, with seven fixed questions. It closes itself before it calls back.</summary>
public sealed partial class TeamTipsSelected : Component
{
    /// <summary>The questions, as <see cref="setTips"/> takes them.</summary>
    public const int Dissolve = 1, Leave = 2, GoHome = 3, TryAgain = 4, LacksCoins = 5, LacksDiamonds = 6, BuySkin = 7;

    public const int Cancelled = 0, Confirmed = 1;

    public Label question = null!;

    /// <summary>Shown at first. Whoever opens the dialog may show and hide any of the buttons.</summary>
    public SceneObject Button_Confirm = null!, Button_Cancel = null!, Button_Return = null!;

    /// <summary>Hidden at first: the free video, and three that lead to the store and count as confirming.</summary>
    public SceneObject Button_FreeVido = null!, Button_ZJBuy = null!, Button_ok = null!, Button_RtBy = null!;

    /// <summary>The skin that <see cref="BuySkin"/> asks about.</summary>
    public SkinItemConfig? config;
    public ButtonCallback? buttonCallback;

    private int mode;

    /// <summary>Opens the dialog with a question; null when one is on top already.</summary>
    public static TeamTipsSelected? Ask(int mode, ButtonCallback? callback)
    {
        var dialog = UIManager.CreateUI<TeamTipsSelected>(UIType.UI_TeamSelectTips);
        dialog?.setTips(mode);
        dialog?.setButtonCallback(callback);
        return dialog;
    }

    public void setTips(int mode) => this.mode = mode;

    public void setButtonCallback(ButtonCallback? cback) => buttonCallback = cback;

    public void OnConfirm() => Answer(Confirmed);

    public void OnCancel() => Answer(Cancelled);

    protected override void WhenStarted()
    {
        question.Text = QuestionText();
        mDiamondNum.SetActive(mode == LacksDiamonds);
        setPanelDiamond();
        if (mode != Leave)
        {
            InitWatchVideNum();
            return;
        }
        Button_Confirm.SetActive(true);
        Button_Cancel.SetActive(true);
        Button_ok.SetActive(false);
    }

    private string QuestionText() => mode switch
    {
        Dissolve => LanguageManager.Text("team_tips_selected_dissolve"),
        Leave => LanguageManager.Text("team_tips_selected_leave"),
        GoHome => LanguageManager.Text("team_tips_selected_gohome"),
        TryAgain => LanguageManager.Text("no_network_connection"),
        LacksCoins => LanguageManager.Text("coins_not_enough_desc"),
        LacksDiamonds => LanguageManager.Text("gems_not_enough_desc"),
        BuySkin when config is { buy: 1 } => PriceQuestion(config, LanguageManager.Text("Golden")),
        BuySkin when config is { buy: 2 } => PriceQuestion(config, LanguageManager.Text("result_reward_diamond")),
        _ => "",
    };

    private static string PriceQuestion(SkinItemConfig skin, string currency) =>
        LanguageManager.Format("store_twice_confirm", skin.skinPrice, currency, LanguageManager.Text($"skin_name_{skin.id}"));

    private void Answer(int button)
    {
        // Two clicks can arrive in one frame, and the second would close whatever panel lies below.
        if (Owner.IsDoomed)
            return;
        UIManager.PopUI();
        buttonCallback?.Invoke(mode, button);
    }
}
