namespace Velmoro.Platform;

/// <summary>How much is alive in a scene; compared over time, it shows leaks.</summary>
public readonly record struct SceneCensus(int Objects, int Components, int Routines, int DelayedCalls);

/// <summary>The current application's scene as a whole.</summary>
public static class Scene
{
    /// <summary>The objects without a parent, in order of creation.</summary>
    public static IReadOnlyList<SceneObject> Roots => App.Current.Stage.Roots;

    /// <summary>
    /// At the end of the frame, replaces everything that does not survive scene loads by the children of the
    /// template "scenes/" + <paramref name="name"/>.
    /// </summary>
    public static void Load(string name) => App.Current.Stage.NextScene = Resources.Require<Template>($"scenes/{name}");

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every such component on an active object, in order of creation.</summary>
    public static List<T> FindAll<T>() where T : class =>
        [.. App.Current.Stage.Components.Where(component => component.Owner.IsActive && !component.IsDestroyed).OfType<T>()];

    /// <summary>Every object, active or not, parents before their children.</summary>
    public static IEnumerable<SceneObject> AllObjects() => Roots.SelectMany(root => root.Descendants().Prepend(root));

    /// <summary>The first active object of that name, at any depth.</summary>
    public static SceneObject? FindNamed(string name) => AllObjects().FirstOrDefault(each => each.IsActive && each.Name == name);

    /// <summary>The first active object with that tag, at any depth.</summary>
    public static SceneObject? FindTagged(string tag) => AllObjects().FirstOrDefault(each => each.IsActive && each.Tag == tag);

    public static SceneCensus TakeCensus()
    {
        var stage = App.Current.Stage;
        return new SceneCensus(AllObjects().Count(), stage.Components.Count, stage.Routines.Count, stage.Calls.Count);
    }
}
