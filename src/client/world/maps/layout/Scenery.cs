namespace Velmoro.Client;

/// <summary>The models that dress the maps of one theme. One that is listed twice is twice as common.</summary>
public sealed class Scenery
{
    /// <summary>What may stand on each kind of cell.</summary>
    public Dictionary<Cell, Model[]> Cells { get; set; } = [];

    /// <summary>Plants low enough to be walked over.</summary>
    public Model[] Undergrowth { get; set; } = [];

    /// <summary>The low things that line the play area.</summary>
    public Model[] Hedge { get; set; } = [];

    /// <summary>What stands beyond the hedge.</summary>
    public Model[] Forest { get; set; } = [];

    public static Scenery Of(ContentLibrary content, string theme) =>
        content.ReadYaml("maps/scenery.yaml")?[theme]?.Read<Scenery>()
        ?? throw new ContentException($"There is no scenery for the theme '{theme}'.");
}
