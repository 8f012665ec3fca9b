using System.Collections.Concurrent;

namespace Velmoro.Platform;

/// <summary>A joint of a model: where it turns, in the model's space, and the index of its parent or -1.</summary>
public readonly record struct ModelBone(string Name, int Parent, Vector3 Pivot);

/// <summary>A figure assembled from primitives, from content/models or written in place.</summary>
public sealed partial class Model : IResource<Model>, IContentValue<Model>
{
    public const int MostBones = 15;
    private const float WidestOutline = 0.04f;

    private readonly Definition _definition;
    private readonly Dictionary<string, DataNode> _colors = [];
    private readonly List<ModelBone> _bones = [];
    private readonly List<PlacedPart> _parts = [];
    private readonly bool _isThemed;
    private readonly ConcurrentDictionary<(Theme?, Detail), Geometry> _geometries = new();

    private Model(DataNode document)
    {
        _definition = document.Read<Definition>();
        DefaultTheme = Theme.Default(document.Source.Content);
        foreach (var (name, color) in _definition.Use.SelectMany(used => used._colors).Concat(_definition.Colors))
            _colors[name] = color;
        GatherBones(document);
        Place(this, new Setting(Matrix4x4.Identity, _colors, Bone: null, Fine: false));
        _isThemed = _parts.Exists(part => part.Foot.ThemeName is not null || part.Top.ThemeName is not null);
        Reach = _parts.Select(part => part.Reach).DefaultIfEmpty().Max() + WidestOutline;
        Mesh = new Mesh([new MeshPiece(this, Matrix4x4.Identity)]);
    }

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<ModelBone> Bones => _bones;

    /// <summary>No point of the model at rest is further from its origin than this.</summary>
    public float Reach { get; }

    /// <summary>The mesh that is this model alone.</summary>
    public Mesh Mesh { get; }

    internal Theme DefaultTheme { get; }

    static Model? IResource<Model>.Load(ContentLibrary content, string path) =>
        content.ReadYaml($"models/{path}.yaml") is { } document ? new Model(document) : null;

    static Model IContentValue<Model>.Read(DataNode node) => new(node);

    /// <summary>The model's triangles for play, built on first use and kept.</summary>
    public Geometry GeometryFor(Theme theme, Detail detail) => _geometries.GetOrAdd(
        (_isThemed ? theme : null, detail),
        static (key, each) => GeometryBuilder.Build(each.Parts, each.Theme, key.Item2),
        (Parts: _parts, Theme: theme));

    /// <summary>
    /// The model's triangles for a picture, with some bones turned by Euler degrees. They are too many to keep.
    /// </summary>
    internal Geometry BuildPosed(Theme theme, Detail detail, IReadOnlyDictionary<string, Vector3> pose)
    {
        var moves = new Matrix4x4[_bones.Count];
        foreach (var (index, bone) in _bones.Index())
        {
            var turn = Matrix4x4.CreateFromQuaternion(Angles.FromEuler(pose.GetValueOrDefault(bone.Name)));
            moves[index] = Matrix4x4.CreateTranslation(-bone.Pivot) * turn * Matrix4x4.CreateTranslation(bone.Pivot)
                * (bone.Parent < 0 ? Matrix4x4.Identity : moves[bone.Parent]);
        }
        var posed = _parts.Select(part => part.Bone < 0 ? part : part with { Placement = part.Placement * moves[part.Bone] });
        return GeometryBuilder.Build(posed, theme, detail);
    }

    private void GatherBones(DataNode document)
    {
        if (_definition.Use.Select(used => used._bones).LastOrDefault(bones => bones.Count > 0) is { } inherited)
            _bones.AddRange(inherited);
        foreach (var (name, joint) in _definition.Bones)
        {
            var bone = new ModelBone(name, joint.Parent is { } parent ? IndexOfBone(parent.Text, parent) : -1, joint.At);
            int known = _bones.FindIndex(each => each.Name == name);
            if (known < 0)
                _bones.Add(bone);
            else
                _bones[known] = _bones[known] with { Pivot = joint.At };
        }
        if (_bones.Count > MostBones)
            throw document.Error($"a model has at most {MostBones} bones");
    }

    private int IndexOfBone(string name, DataNode where) =>
        _bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
            ? index
            : throw where.Error($"there is no bone '{name}'");

    private sealed class Definition
    {
        public Model[] Use { get; set; } = [];
        public Dictionary<string, DataNode> Colors { get; set; } = [];
        public Dictionary<string, Joint> Bones { get; set; } = [];
        public DataNode? Bone { get; set; }
        public ModelPart[] Parts { get; set; } = [];
    }

    private sealed class Joint
    {
        public Vector3 At { get; set; }
        public DataNode? Parent { get; set; }
    }
}
