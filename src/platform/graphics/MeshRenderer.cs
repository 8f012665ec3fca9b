namespace Velmoro.Platform;

/// <summary>
/// Draws a model. A model's bones become objects below this one, named after them, and its limbs follow those objects.
/// Models below a leaning one are carried by it: they lean with it.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private SceneObject[] _bones = [];
    private PoseHistory[] _bonesShown = [];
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

    /// <summary>
    /// Degrees by which it is drawn tipped away from the camera, about its origin, so that a face shows from above.
    /// </summary>
    public float Lean { get; set; }

    /// <summary>The objects that stand for the model's bones, in the model's order.</summary>
    public ReadOnlySpan<SceneObject> Bones => _bones;

    /// <summary>A bone's local-to-world matrix as a picture between two frames shows it.</summary>
    public Matrix4x4 ShownBoneToWorld(int bone, FrameBlend blend)
    {
        if (blend.IsWhole)
            return _bones[bone].LocalToWorld;

        // Only a display faster than the game needs these, so they are made when first asked for.
        if (_bonesShown.Length != _bones.Length)
            _bonesShown = new PoseHistory[_bones.Length];
        return _bonesShown[bone].ToWorld(_bones[bone], blend);
    }

    /// <summary>The nearest leaning renderer on this object or above it, if any.</summary>
    public MeshRenderer? FindCarrier()
    {
        for (var each = Owner; each is not null; each = each.Parent)
        {
            if (each.Get<MeshRenderer>() is { Lean: not 0 } carrier)
                return carrier;
        }
        return null;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        foreach (ref var shown in _bonesShown.AsSpan())
            shown.Forget();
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
        _bonesShown = [];
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var (parent, origin) = bone.Parent < 0 ? (Owner, Vector3.Zero) : (_bones[bone.Parent], bones[bone.Parent].Pivot);
            _bones[i] = parent.Find(bone.Name) ?? new SceneObject(bone.Name, parent);
            _bones[i].LocalPosition = bone.Pivot - origin;
        }
    }
}
