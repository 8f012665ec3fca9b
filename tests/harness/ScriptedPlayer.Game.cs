using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Harness;

// The short way to the home panel, from which most tests set out.
public sealed partial class ScriptedPlayer
{
    /// <inheritdoc cref="BootAsVeteran"/>
    public static ScriptedPlayer AtHome(Func<GameSetup, GameSetup>? adjust = null, Action? beforeBoot = null)
    {
        var player = new ScriptedPlayer(adjust, beforeBoot);
        player.BootAsVeteran();
        return player;
    }

    /// <summary>A veteran at home whose account is synchronised and who has a nickname: every entrance is open.</summary>
    public static ScriptedPlayer ReadyToPlay(Func<GameSetup, GameSetup>? adjust = null, Action? beforeBoot = null)
    {
        var player = new ScriptedPlayer(adjust, beforeBoot);
        player.BootReadyToPlay();
        return player;
    }

    /// <inheritdoc cref="ReadyToPlay"/>
    public void BootReadyToPlay(string nickname = "Juniper")
    {
        App.MakeCurrent();
        NativeDataManager.Instance.saveNickName(nickname);
        BootAsVeteran();
        WaitForSync();
    }

    /// <summary>Starts the game again some days later, and waits at home until the sync's requests are answered.</summary>
    public void ComeBackAfter(int days)
    {
        Time.Advance(TimeSpan.FromDays(days));
        Restart();
        WaitForHome();
        WaitForSync();
        Wait(0.25f);
    }

    public void WaitForSync()
    {
        WaitUntil(() => UserDataManager.Instance.UserSynchroizedType == UserSynchroizedType.SynchronizedFinish);
        Step(2);
    }

    /// <summary>Waits for the home panel, with the tutorial finished and, unless one is saved, in A/B group 1.</summary>
    public void BootAsVeteran()
    {
        App.MakeCurrent();
        SavedSettings.SetInt("guide", 1);
        foreach (string consent in (string[])[QLVGDPRUtils.AgreedKey, QLVGDPRUtils.CollectionKey])
            SavedSettings.SetInt(consent, SavedSettings.GetInt(consent, 1));
        SavedSettings.SetInt("is_old_user_accept_award", SavedSettings.GetInt("is_old_user_accept_award", 0));
        SavedSettings.SetInt("KEY_AI_ABTEST", SavedSettings.GetInt("KEY_AI_ABTEST", 1));
        WaitForHome();
    }

    public void WaitForHome() => WaitUntil(() => UIManager.GetUI(UIType.UI_Start) != null);
}
