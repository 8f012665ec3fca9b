namespace Velmoro.Screens;

/// <summary>
/// Writes every sound of the content as a WAV file, to be listened to or measured, and a busy fight through the mixer as
/// "crowd.wav", to hear what its limiter does.
/// </summary>
internal static class Recorder
{
    private const float CrowdSeconds = 6;

    public static void Record(DirectoryInfo folder)
    {
        folder.Create();
        var content = GameSetup.ShippedContent;
        foreach (string name in content.List(Sound.Folder, ".yaml"))
        {
            var sound = content.Require<Sound>(name);
            Save(folder, name.Replace('/', '_'), Synthesiser.Render(sound));
        }
        Save(folder, "crowd", MixCrowd(content));
    }

    private static Vector2[] MixCrowd(ContentLibrary content)
    {
        var samples = new Vector2[(int)(CrowdSeconds * Synthesiser.SampleRate)];
        new CrowdedFight(content).Mix(samples);
        return samples;
    }

    /// <summary>A stereo file of 32-bit floats.</summary>
    private static void Save(DirectoryInfo folder, string name, Vector2[] samples)
    {
        const int Channels = 2, BytesPerSample = 4, FloatingPoint = 3;
        string file = Path.Combine(folder.FullName, name + ".wav");
        using var writer = new BinaryWriter(File.Create(file));
        int dataBytes = samples.Length * Channels * BytesPerSample;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)FloatingPoint);
        writer.Write((short)Channels);
        writer.Write(Synthesiser.SampleRate);
        writer.Write(Synthesiser.SampleRate * Channels * BytesPerSample);
        writer.Write((short)(Channels * BytesPerSample));
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            writer.Write(sample.X);
            writer.Write(sample.Y);
        }
        Console.WriteLine(file);
    }
}
