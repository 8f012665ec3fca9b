using System.Reflection;

namespace Velmoro.Screens;

/// <summary>Something to photograph, and the way to it.</summary>
internal sealed record Screen(ScreenAttribute Marks, Action<ScriptedPlayer> Reach)
{
    public static IEnumerable<Screen> All =>
        from type in typeof(Screen).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from marks in method.GetCustomAttributes<ScreenAttribute>()
        orderby marks.Name
        select new Screen(marks, method.CreateDelegate<Action<ScriptedPlayer>>());

    public string Name => Marks.Name;

    /// <summary>A scene as it stands a second after it was loaded.</summary>
    public static Screen OfScene(string scene) =>
        new(new ScreenAttribute(scene.Replace('/', '-')) { Scene = scene, Sandbox = true }, player => player.Wait(1));
}
