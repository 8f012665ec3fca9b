namespace Velmoro.Platform;

/// <summary>
/// Draws a model. A model's bones become objects below this one, named after them, and its limbs follow those objects.
/// Models hung on a bone are carried: they lean, fade and flash with this one.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private SceneObject[] _bones = [];
    private bool _created;

    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            if (_created)
                BindBones();
        }
    }

    /// <summary>The one model that is drawn; null for a combined mesh.</summary>
    public Model? Model
    {
        get => Mesh is { Pieces: [var only] } ? only.Model : null;
        set => Mesh = value?.Mesh;
    }

    /// <summary>Scenery: lit more softly and cheaply, and its shadow is painted into the ground where it first stood.</summary>
    public bool Static { get; set; }

    /// <summary>Degrees by which it is drawn tipped away from the camera, about its origin, so that a face shows from above.</summary>
    public float Lean { get; set; }

    /// <summary>The objects that stand for the model's bones, in the model's order.</summary>
    public ReadOnlySpan<SceneObject> Bones => _bones;

    /// <summary>The renderer on one of whose bones this one hangs, if any.</summary>
    public MeshRenderer? FindCarrier()
    {
        for (SceneObject? below = Owner, above = Owner.Parent; above is not null; below = above, above = above.Parent)
        {
            if (above.Get<MeshRenderer>() is { } carrier && carrier.Bones.Contains(below))
                return carrier;
        }
        return null;
    }

    protected override void WhenCreated()
    {
        _created = true;
        BindBones();
    }

    // A template may declare a bone's object itself, to hang something on it; it still takes its rest pose from the model.
    private void BindBones()
    {
        var bones = Model?.Bones ?? [];
        _bones = bones.Count == 0 ? [] : new SceneObject[bones.Count];
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var (parent, origin) = bone.Parent < 0 ? (Owner, Vector3.Zero) : (_bones[bone.Parent], bones[bone.Parent].Pivot);
            _bones[i] = parent.Find(bone.Name) ?? new SceneObject(bone.Name, parent);
            _bones[i].LocalPosition = bone.Pivot - origin;
        }
    }
}
