/*
 * Plays the tutorial up to a chosen point through Lesson. Eat, Shoot and Door form a chain, each
 * running the one before and adding a step, while the guided-match screens call PlayThrough
 * instead.
 */
namespace Velmoro.Screens;

internal static class TutorialScreens
{
    [Screen("lesson-eat")]
    public static void Eat(ScriptedPlayer player)
    {
        new Lesson(player).AwaitStart();
        player.Wait(1);
    }

    [Screen("lesson-shoot")]
    public static void Shoot(ScriptedPlayer player)
    {
        Eat(player);
        new Lesson(player).EatTheGem();
        player.Wait(1);
    }

    [Screen("lesson-door")]
    public static void Door(ScriptedPlayer player)
    {
        Shoot(player);
        new Lesson(player).ShootTheDummy();
        player.Wait(1);
    }

    [Screen("guided-match")]
    public static void GuidedMatch(ScriptedPlayer player)
    {
        new Lesson(player).PlayThrough();
        player.Wait(4);
    }

    [Screen("guided-match-end")]
    public static void End(ScriptedPlayer player)
    {
        new Lesson(player).PlayThrough();
        // Cancels outstanding SkillManager calls before the end panel is created, so they cannot
        // run during the final wait.
        SkillManager.Instance.CancelAllCalls();
        UIManager.CreateUI(UIType.UI_GuideEnd);
        player.Wait(1);
    }
}
