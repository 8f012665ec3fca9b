using static Velmoro.Client.UIType;

namespace Velmoro.Client;

/// <summary>An open panel.</summary>
public sealed record UIClass(UIType type, SceneObject obj);

/// <summary>Opens and closes the panels: a stack of panels, a stack of message tips, and the loading overlay.</summary>
public static partial class UIManager
{
    private static List<UIClass> m_stack => App.State<State>().Panels;

    private static List<UIClass> message_stack => App.State<State>().Messages;

    public static int PanelCount => m_stack.Count;

    /// <summary>Opens a panel over the others; null when it may not open now, as when it is on top already.</summary>
    public static UIClass? CreateUI(UIType type)
    {
        Debugger.Log($"***********createui type is {type}");
        if (type == UI_Team5V5Panel)
        {
            if (IsBusyWithAnotherMode())
                return null;
            PopMessageUI();
        }
        if (TemplateOf(type) is not { } template || !MayOpen(type))
            return null;

        Prepare(type);
        var entry = new UIClass(type, AddToRoot(template));
        Complete(entry);
        (type == UI_MessageTips ? message_stack : m_stack).Add(entry);
        return entry;
    }

    /// <summary>Opens a panel and answers its component; null when it may not open now.</summary>
    public static T? CreateUI<T>(UIType type) where T : Component => CreateUI(type)?.obj.Require<T>();

    /// <summary>False when a panel of this type is on top.</summary>
    public static bool check(UIType type) => m_stack is not [.., var top] || top.type != type;

    /// <summary>The topmost panel of a type, if one is open.</summary>
    public static SceneObject? GetUI(UIType type) => Topmost(m_stack, type)?.obj.OrNull();

    /// <summary>The component of the topmost panel of a type, if one is open.</summary>
    public static T? GetUI<T>(UIType type) where T : Component => GetUI(type)?.Get<T>();

    public static SceneObject? GetMessageUI(UIType type) => Topmost(message_stack, type)?.obj.OrNull();

    public static UIType GetStackTopUIType() => m_stack is [.., var top] ? top.type : UI_Null;

    public static void PopUI() => Close(m_stack, m_stack.LastOrDefault());

    /// <summary>Closes panels from the top down to the first of this type. When there is none, that is all of them.</summary>
    public static void PopUI(UIType type)
    {
        while (m_stack is [.., var top])
        {
            Close(m_stack, top);
            if (top.type == type)
                return;
        }
    }

    /// <summary>Closes the topmost panel of a type, wherever it is in the stack.</summary>
    public static void RemoveUI(UIType type) => Close(m_stack, Topmost(m_stack, type));

    public static void PopAll()
    {
        while (m_stack.Count > 0)
            PopUI();
    }

    public static void PopMessageUI() => Close(message_stack, message_stack.LastOrDefault());

    public static void showLoading(bool show)
    {
        var state = App.State<State>();
        if (!show)
        {
            state.loadObject.OrNull()?.Destroy();
            state.loadObject = null;
        }
        else if (state.loadObject == null)
        {
            state.loadObject = AddToRoot("UIPanels/LoadingPanel");
        }
    }

    public static bool IsLoading() => App.State<State>().loadObject != null;

    /// <summary>Puts a template in the middle of the screen, outside both stacks.</summary>
    public static SceneObject AddToRoot(string template)
    {
        var panel = Resources.Instantiate(template, GameValues.Instance.UIRoot);
        panel.ResetLocalPose();
        return panel;
    }

    private static bool IsBusyWithAnotherMode() =>
        GameLogic.Mode is EModeType.eBattleRoyale or EModeType.eQualifying
        || IsOpen(UI_BattleRoyalePanel) || IsOpen(UI_QualifyingReady) || IsOpen(UI_QualifyingSelect);

    private static bool MayOpen(UIType type) => type switch
    {
        // Refused under other panels too: each way home from a match would otherwise leave one more home panel behind.
        UI_Start => !IsOpen(UI_Start),
        UI_MessageTips or UI_Team5V5Return or UI_MoreGames or UI_SharePanel => GetMessageUI(type) == null,
        UI_QualifyingSeasonSettlement => check(type) && !UserDataManager.Instance.m_bIsNewUser && IsOpen(UI_Start),
        UI_BuyHeroActivities =>
            check(type) && !UserDataManager.Instance.m_bIsNewUser && (IsOpen(UI_Start) || IsOpen(UI_ChooseSkinPanel)),
        _ => check(type),
    };

    private static void Prepare(UIType type)
    {
        if (type == UI_Start)
        {
            GameValues.Instance.ShowJoysticks(false);
            SkillManager.Instance.SkillObject.OrNull()?.SetActive(false);
        }
        if (type is UI_Start or UI_ChooseSkinPanel or UI_SettingPanel)
            TempNetData.Instance.gameState = GameState.E_Game_In_Start;
    }

    private static void Complete(UIClass panel)
    {
        if (panel.type == UI_NetBadTips)
            panel.obj.GetOrAdd<NetBadTips>();
        else if (panel.type is UI_DiamondStore or UI_GlodCoinStore)
            panel.obj.Require<StorePanelManager>().mStoreType = panel.type;
    }

    public static bool IsOpen(UIType type) => GetUI(type) != null;

    private static UIClass? Topmost(List<UIClass> stack, UIType type)
    {
        for (int i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i].type == type)
                return stack[i];
        }
        return null;
    }

    private static void Close(List<UIClass> stack, UIClass? entry)
    {
        if (entry is not null && stack.Remove(entry))
            entry.obj.Destroy();
    }

    private sealed class State
    {
        public readonly List<UIClass> Panels = [];
        public readonly List<UIClass> Messages = [];
        public SceneObject? loadObject;
    }
}
