namespace Velmoro.Screens;

/// <summary>The engine layer and the kit on their own, with nothing of the game.</summary>
internal static class SandboxScreens
{
    [Screen("sandbox", Scene = "Sandbox", Sandbox = true)]
    public static void Shooting(ScriptedPlayer player)
    {
        player.Wait(1);
        player.KeyDown(Key.S, Key.D);
        player.ShootAt(new Vector3(4, 0, -1));
        player.Wait(0.2f);
    }

    [Screen("sandbox-kit-dialog", Scene = "KitDialog", Sandbox = true)]
    [Screen("sandbox-kit-icons", Scene = "KitIcons", Sandbox = true)]
    [Screen("sandbox-kit-page", Scene = "KitPage", Sandbox = true)]
    public static void Kit(ScriptedPlayer player) => player.Wait(1);
}
