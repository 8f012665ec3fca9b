/*
 * Shows the home panel, its arenas, the mode chooser and the settings. All of them boot ready to
 * play first, and DataSettings goes on from the panel that Settings leaves open.
 */
namespace Velmoro.Screens;

internal static class LobbyScreens
{
    [Screen("home")]
    public static void Home(ScriptedPlayer player)
    {
        // Both scores are saved before the boot, so the home panel finds them when it first
        // appears.
        NativeDataManager.Instance.saveBestScore(1940);
        NativeDataManager.Instance.setFinalScore(728);
        player.BootReadyToPlay();
        player.Wait(4);
    }

    [Screen("home-snow")]
    public static void Snow(ScriptedPlayer player) => Browse(player, 1);

    [Screen("home-volcanic")]
    public static void Volcanic(ScriptedPlayer player) => Browse(player, 2);

    [Screen("home-dark")]
    public static void Dark(ScriptedPlayer player) => Browse(player, 3);

    [Screen("mode-chooser")]
    public static void ModeChooser(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        UIManager.CreateUI(UIType.UI_TimeActiviyPanel);
        player.Wait(0.5f);
    }

    [Screen("settings")]
    public static void Settings(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        player.Click("settingButton");
        player.Click("music/switch");
        player.Wait(0.5f);
    }

    [Screen("settings-data")]
    public static void DataSettings(ScriptedPlayer player)
    {
        // Brings the music switch along already clicked, so a change in Settings shows here too.
        Settings(player);
        player.Click("Btn_About");
        player.Click("Btn_DontCollect");
        player.Click("Btn_Restart");
        player.Wait(0.5f);
    }

    /// <summary>
    /// The number of clicks is the distance from the arena shown after the boot: 1 for snow, 2 for
    /// volcanic, 3 for dark.
    /// </summary>
    private static void Browse(ScriptedPlayer player, int clicks)
    {
        player.BootReadyToPlay();
        for (int i = 0; i < clicks; i++)
            player.Click("buttonRight");
        player.Wait(1);
    }
}
