namespace Velmoro.Bench;

/// <summary>Mixing the sound, which the sound card's thread does while the game plays.</summary>
public static class SoundBench
{
    [Bench("sound", order: 9)]
    public static void Mixing()
    {
        var fight = new CrowdedFight(GameSetup.ShippedContent);
        var chunk = new Vector2[CrowdedFight.ChunkSamples];
        double chunkMilliseconds = 1000.0 * chunk.Length / Synthesiser.SampleRate;

        var cost = Measure.Frames(() => fight.Mix(chunk), count: 5000);
        Measure.Detail("chunk_us", cost.Milliseconds * 1000);
        Measure.Report("mix_load_percent", 100 * cost.Milliseconds / chunkMilliseconds);
    }
}
