/*
 * Builds the joysticks on their own, steps once, then holds W and D down without releasing them.
 */
namespace Velmoro.Screens;

internal static class JoystickScreens
{
    [Screen("kit-joysticks", Scene = null)]
    public static void Held(ScriptedPlayer player)
    {
        Resources.Instantiate("kit/joysticks");
        player.Step();
        player.KeyDown(Key.W, Key.D);
    }
}
