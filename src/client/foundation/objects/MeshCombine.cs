namespace Velmoro.Client;

/// <summary>Merges many meshes into one, so that they are drawn and faded together.</summary>
public sealed class MeshCombine : Component
{
    /// <summary>Merges the meshes on and below this object when it starts.</summary>
    public bool test;

    /// <summary>Gives the target one mesh of all the sources, in place of its own, and deactivates the sources.</summary>
    public static void Combine(SceneObject target, IEnumerable<SceneObject> sources) =>
        Merge(target, [.. sources.Select(source => source.Require<MeshRenderer>())]);

    protected override void WhenStarted()
    {
        if (test)
            Merge(Owner, Owner.GetAllInChildren<MeshRenderer>());
    }

    private static void Merge(SceneObject target, List<MeshRenderer> sources)
    {
        target.GetOrAdd<MeshRenderer>().Mesh = Mesh.Combine(target, sources);
        foreach (var source in sources)
            source.Owner.SetActive(false);
        target.SetActive(true);
    }
}
