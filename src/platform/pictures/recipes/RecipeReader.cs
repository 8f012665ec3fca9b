/*
 * Builds one recipe out of a chain in which each may name another under "use". Use and Merge call
 * each other down to the recipe that uses none, then add parameters and fields on the way back, so
 * that a recipe overrides the one it uses. Read then drops unwanted layers, substitutes the
 * parameters and converts the result. A reader holds the state of a single chain, so each Read
 * makes a new one.
 */
namespace Velmoro.Platform;

/// <summary>Merges a recipe with those it uses and fills in its parameters.</summary>
internal sealed class RecipeReader(PictureCatalog catalog)
{
    /// <summary>
    /// Order matters, since "name.a.b" sets parameters by position. Those of a used recipe come
    /// first, and overwriting one keeps its place.
    /// </summary>
    private readonly OrderedDictionary<string, DataNode> _parameters = [];
    private readonly OrderedDictionary<string, MapEntry> _fields = [];
    private readonly HashSet<string> _used = [];

    /// <summary>
    /// Reads "name", or "name.a.b", which sets the recipe's first parameters. Null when there is no such recipe.
    /// </summary>
    public static Recipe? Read(PictureCatalog catalog, string name)
    {
        var reader = new RecipeReader(catalog);
        if (reader.Use(name) is not { } written)
            return null;
        var merged = reader.DropUnwanted(new MapNode(written.Source, [.. reader._fields.Values]));
        return Parameters.Substitute(merged, reader._parameters).Read<Recipe>();
    }

    private DataNode? Use(string name)
    {
        // A recipe whose full name contains dots wins over reading them as separators.
        string[] parts = catalog.FindRecipe(name) is null ? name.Split('.') : [name];
        if (catalog.FindRecipe(parts[0]) is not { } recipe)
            return null;
        if (!_used.Add(parts[0]))
            throw recipe.Error($"'{name}' uses itself");

        // This has to come before the values are set, as they replace parameters collected here.
        // If radius is the first parameter of "panel", "panel.8" makes it 8.
        Merge(recipe);
        if (parts.Length - 1 > _parameters.Count)
            return null;
        for (int i = 1; i < parts.Length; i++)
            _parameters.SetAt(i - 1, new ScalarNode(recipe.Source, parts[i]));
        return recipe;
    }

    private void Merge(DataNode recipe)
    {
        if ((recipe is ScalarNode ? recipe : recipe["use"]) is { } used && Use(used.Text) is null)
            throw used.Error($"there is no recipe '{used.Text}'");
        if (recipe is ScalarNode)
            return;

        foreach (var (key, value) in recipe["params"]?.Entries ?? [])
            _parameters[key.Text] = value;
        foreach (var entry in recipe.Entries.Where(entry => entry.Key.Text is not ("use" or "params")))
        {
            // A key that matches a known parameter sets that parameter and does not become a
            // field.
            if (_parameters.ContainsKey(entry.Key.Text))
                _parameters[entry.Key.Text] = entry.Value;
            else
                _fields[entry.Key.Text] = entry;
        }
    }

    /// <summary>Leaves out each layer whose "if" names a parameter that is empty.</summary>
    private DataNode DropUnwanted(DataNode node) => node switch
    {
        ListNode list => list with { Values = [.. list.Values.Where(IsWanted).Select(DropUnwanted)] },
        MapNode map => map with { Values = [.. map.Values.Where(entry => entry.Key.Text != "if").Select(DropUnwanted)] },
        _ => node,
    };

    private MapEntry DropUnwanted(MapEntry entry) => entry with { Value = DropUnwanted(entry.Value) };

    /// <summary>
    /// A layer without an "if" stays. A name that is no parameter is an error, not an empty value.
    /// </summary>
    private bool IsWanted(DataNode layer) => layer is not MapNode || layer["if"] is not { } name
        || !(_parameters.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no parameter '{name.Text}'")).IsEmpty;
}
