namespace Velmoro.Platform;

/// <summary>A part's colour: fixed, or whatever the theme gives a name.</summary>
internal readonly record struct PartColor(Color Fixed, string? ThemeName)
{
    public Vector3 In(Theme theme) => (ThemeName is null ? Fixed : theme[ThemeName]).ToVector().AsVector3();
}

/// <summary>One primitive where it ends up in a whole model. The bone is an index, or -1 for the model itself.</summary>
internal sealed record PlacedPart(ModelPart Part, Matrix4x4 Placement, PartColor Foot, PartColor Top, int Bone, bool Fine)
{
    public float Reach => Placement.Translation.Length()
        + Part.Size.Length() * Placement.LargestScale()
        * (Part.Shape switch { PartShape.Blade => 1, PartShape.Ring => 0.5f + Part.Tube, _ => 0.5f });
}

// Flattens used and nested models into one list of primitives.
public sealed partial class Model
{
    private PartColor Resolve(DataNode? node, Dictionary<string, DataNode> colors)
    {
        if (node is null)
            return new PartColor(Color.White, null);

        // A name may stand for another name. The bound ends a loop, which is then reported as an unknown colour.
        for (int steps = 0; steps < colors.Count && colors.TryGetValue(node.Text, out var meaning); steps++)
            node = meaning;
        if (Color.TryParse(node.Text, out var color))
            return new PartColor(color, null);
        return DefaultTheme.Has(node.Text)
            ? new PartColor(default, node.Text)
            : throw node.Error($"'{node.Text}' is neither RRGGBB nor a colour of the model or the theme");
    }

    private static string OtherSide(string bone) => bone switch
    {
        [.. var stem, 'L'] => stem + "R",
        [.. var stem, 'R'] => stem + "L",
        _ => bone,
    };

    private void Place(Model source, Setting setting)
    {
        foreach (var used in source._definition.Use)
            Place(used, setting);
        foreach (var part in source._definition.Parts)
        {
            foreach (var (placement, mirrored) in part.Copies())
            {
                int? bone = setting.Bone ?? FindBone(part.Bone ?? source._definition.Bone, mirrored);
                PlaceCopy(part, new Setting(placement * setting.Placement, setting.Colors, bone, setting.Fine || part.Fine));
            }
        }
    }

    private void PlaceCopy(ModelPart part, Setting setting)
    {
        if (part.Model is not { } nested)
        {
            var (foot, top) = (Resolve(part.Color, setting.Colors), Resolve(part.Top ?? part.Color, setting.Colors));
            _parts.Add(new PlacedPart(part, setting.Placement, foot, top, setting.Bone ?? -1, setting.Fine));
            return;
        }

        var colors = new Dictionary<string, DataNode>(nested._colors);
        foreach (var (name, color) in setting.Colors)
            colors[name] = color;
        var placement = Matrix4x4.CreateScale(part.Size) * setting.Placement;
        Place(nested, new Setting(placement, colors, setting.Bone ?? -1, setting.Fine));
    }

    // A piece such as a hat names bones that it does not have itself; they count once a model with bones uses it.
    private int? FindBone(DataNode? name, bool mirrored) =>
        name is null || _bones.Count == 0 ? null : IndexOfBone(mirrored ? OtherSide(name.Text) : name.Text, name);

    /// <summary>What a model's parts inherit from the models around them. A nested model moves as one with its bone.</summary>
    private readonly record struct Setting(Matrix4x4 Placement, Dictionary<string, DataNode> Colors, int? Bone, bool Fine);
}
