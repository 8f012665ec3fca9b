namespace Velmoro.Platform;

/// <summary>The current application's content, by resource path.</summary>
public static class Resources
{
    /// <inheritdoc cref="ContentLibrary.Load{T}"/>
    public static T? Load<T>(string path) where T : class, IResource<T> => App.Current.Content.Load<T>(path);

    public static T Require<T>(string path) where T : class, IResource<T> => App.Current.Content.Require<T>(path);

    /// <summary>A new object from the template at a path, which must exist.</summary>
    public static SceneObject Instantiate(string path, SceneObject? parent = null) => Require<Template>(path).Instantiate(parent);
}
