namespace Velmoro.Client;

/// <summary>The row of ground spikes that the radial weapon raises, one spike for each unit of range.</summary>
public static class SpikeRow
{
    public const float DefaultSeconds = 3.5f;

    private const string SpikeName = "arrow_dici_one";
    private const int SpikesInTemplate = 6;
    private const float Spacing = 0.5f;

    public static void Shape(SceneObject row, int spikes)
    {
        row.Name = "dici";
        row.LocalScale = new Vector3(2);
        if (row.Get<BoxCollider>() is { } box)
        {
            box.Size = box.Size with { Y = (spikes - 1) * Spacing + 0.2f };
            box.Center = new Vector3(0, box.Size.Y / 2, 0);
        }

        for (int i = SpikesInTemplate; i < spikes; i++)
        {
            var spike = row.Attach("prefab/arrowImage/arrow_dici_one");
            spike.Name = NameOf(i);
            spike.LocalPosition = new Vector3(0, i * Spacing + 0.1f, 0.23f);
            spike.LocalScale = new Vector3(2);
        }
        for (int i = spikes; i < SpikesInTemplate; i++)
            row.Find(NameOf(i))?.Destroy();
    }

    /// <summary>Turns every spike to the same world heading, whichever way the row runs.</summary>
    public static void Straighten(SceneObject row)
    {
        foreach (var child in row.Children)
        {
            if (child.Name.StartsWith(SpikeName, StringComparison.Ordinal))
                child.Euler = new Vector3(90, 0, 0);
        }
    }

    private static string NameOf(int index) => $"{SpikeName}{index + 1}";
}
