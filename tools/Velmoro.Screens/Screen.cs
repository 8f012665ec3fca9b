using System.Reflection;
using Velmoro.Sandbox;

namespace Velmoro.Screens;

/// <summary>Something to photograph, and the way to it.</summary>
public sealed record Screen(ScreenAttribute Marks, Action<ScriptedPlayer> Reach)
{
    public static IEnumerable<Screen> All =>
        from type in typeof(Screen).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from marks in method.GetCustomAttributes<ScreenAttribute>()
        orderby marks.Name
        select new Screen(marks, method.CreateDelegate<Action<ScriptedPlayer>>());

    public static string[] Languages => ["en", "es", "ja", "ko", "pt", "ru", "zh-Hans", "zh-Hant"];

    public string Name => Marks.Name;

    /// <summary>A scene as it stands a second after it was loaded.</summary>
    public static Screen OfScene(string scene) =>
        new(new ScreenAttribute(scene.Replace('/', '-')) { Scene = scene, Sandbox = true }, player => player.Wait(1));

    /// <summary>A player who is ready to <see cref="Reach"/> it.</summary>
    public ScriptedPlayer StartPlayer(string language) => new(setup => setup with
    {
        Content = Marks.Sandbox ? SandboxProgram.Content : setup.Content,
        FirstScene = Marks.Scene,
        Channel = Marks.Channel,
        Language = SystemLanguages.FromLocale(language),
    });
}
