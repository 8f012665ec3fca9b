namespace Velmoro.Client;

/// <summary>Where the controllers of the battle scene register themselves, so that everyone else can find them.</summary>
public static class GameLogic
{
    public static UIRootController UIRootController => Slots.UIRootController;

    public static UITimeController UITimeController => Slots.UITimeController;

    public static ModeManager ModeManager => Slots.ModeManager;

    public static RoomManager RoomManager => Slots.RoomManager;

    /// <summary>The battle-royale controller, while there is one.</summary>
    public static Escape? Escape => Slots.Escape.OrNull();

    /// <summary>Where a newer client can be had; set when the server asks for one.</summary>
    public static string UpdateUrl => Slots.UpdateUrl;

    /// <summary>The registered mode holder's mode, and the free-for-all until there is one.</summary>
    public static EModeType Mode => ModeManager != null ? ModeManager.modeType : EModeType.eOneUnlimited;

    private static State Slots => App.State<State>();

    public static void SetUIRootController(UIRootController controller) => Slots.UIRootController = controller;

    public static void SetUITimeController(UITimeController controller) => Slots.UITimeController = controller;

    public static void SetModeManager(ModeManager manager) => Slots.ModeManager = manager;

    public static void SetRoomManager(RoomManager manager) => Slots.RoomManager = manager;

    public static void SetEscape(Escape? escape) => Slots.Escape = escape;

    public static void SetUpdateUrl(string url) => Slots.UpdateUrl = url;

    private sealed class State
    {
        public UIRootController UIRootController = null!;
        public UITimeController UITimeController = null!;
        public ModeManager ModeManager = null!;
        public RoomManager RoomManager = null!;
        public Escape? Escape;
        public string UpdateUrl = "";
    }
}
