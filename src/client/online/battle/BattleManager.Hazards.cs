/*
 * Moves spikes and saws to follow the lists in each snapshot. Hazard looks an object up by its
 * name and index and remembers it, and onCreateHeros empties both caches so that no object of an
 * earlier map is reused.
 */
namespace Velmoro.Client;

// The map's spikes and saws, which the server moves.
public sealed partial class BattleManager
{
    public const int SpikesLowered = 1, SpikesRaised = 2;

    private const float SpikeTravel = 0.85f;
    private const float SpikeTravelPerSnapshot = 0.2f;

    /// <summary>
    /// One value for the whole map: it holds the state of the spike that was handled last.
    /// </summary>
    public int spikeState = SpikesLowered;

    private readonly Dictionary<int, SceneObject> circularSawList = [], spikeList = [];

    public void onUpdateSpikes(List<Spike> spikes)
    {
        foreach (var spike in spikes)
        {
            if (Hazard(spikeList, spike.idx, static index => Scene.FindNamed($"spikes{index}")?.Find("map")) is not { } blades)
                continue;
            spikeState = spike.state == SpikesLowered ? SpikesLowered : SpikesRaised;
            var at = blades.LocalPosition;
            // Each snapshot moves the blades one step, clamped at both ends. Raising goes 0, 0.2,
            // 0.4, 0.6, 0.8, 0.85, so it takes five snapshots.
            at.Z = spikeState == SpikesLowered
                ? MathF.Max(at.Z - SpikeTravelPerSnapshot, 0)
                : MathF.Min(at.Z + SpikeTravelPerSnapshot, SpikeTravel);
            blades.LocalPosition = at;
        }
    }

    public void onUpdateCircularSaw(List<CircularSaw> saws)
    {
        foreach (var saw in saws)
        {
            if (Hazard(circularSawList, saw.idx, static index => Scene.FindNamed($"circularSaw{index}")) is not { } blade)
                continue;
            // The server's y is the scene's Z; the height stays as the map has it.
            blade.Position = blade.Position with { X = saw.x, Z = saw.y };
            blade.Euler = new Vector3(0, (saw.idx > 1 ? 0 : 180) - Utils.getAngle(saw.mx, saw.my), 0);
        }
    }

    /// <summary>Only a hazard that was found is kept, since the map may not have made it yet.</summary>
    private static SceneObject? Hazard(Dictionary<int, SceneObject> known, int index, Func<int, SceneObject?> find)
    {
        // An entry whose object has been destroyed fails the null check and is searched for again.
        if (known.TryGetValue(index, out var hazard) && hazard != null)
            return hazard;
        var found = find(index);
        if (found == null)
            return null;
        return known[index] = found;
    }
}
