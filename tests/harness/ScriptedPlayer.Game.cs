using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Harness;

// Short cuts to the places in the game from which most tests set out.
public sealed partial class ScriptedPlayer
{
    /// <inheritdoc cref="BootAsVeteran"/>
    public static ScriptedPlayer AtHome(Func<GameSetup, GameSetup>? adjust = null, Action? beforeBoot = null)
    {
        var player = new ScriptedPlayer(adjust, beforeBoot);
        player.BootAsVeteran();
        return player;
    }

    /// <summary>The player of <see cref="AtHome"/>, in the first frame of an offline match.</summary>
    public static ScriptedPlayer InOfflineMatch(Func<GameSetup, GameSetup>? adjust = null, Action? beforeBoot = null)
    {
        var player = AtHome(adjust, beforeBoot);
        player.StartOfflineMatch();
        return player;
    }

    /// <summary>From the start scene to the home panel, with the tutorial finished and, unless one is saved, in A/B group 1.</summary>
    public void BootAsVeteran()
    {
        App.MakeCurrent();
        SavedSettings.SetInt("guide", 1);
        SavedSettings.SetInt("KEY_AI_ABTEST", SavedSettings.GetInt("KEY_AI_ABTEST", 1));
        WaitForHome();
    }

    public void WaitForHome() => WaitUntil(() => UIManager.GetUI(UIType.UI_Start) != null);

    public void StartOfflineMatch()
    {
        App.MakeCurrent();
        UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)!.OnOfflineButton();
        Step();
    }
}
