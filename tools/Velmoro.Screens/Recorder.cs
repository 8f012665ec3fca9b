namespace Velmoro.Screens;

/// <summary>
/// Writes every sound of the content as a WAV file, to be listened to or measured, and a busy fight through the mixer as
/// "crowd.wav", to hear what its limiter does.
/// </summary>
internal static class Recorder
{
    private const int ChunkSamples = 512;
    private const float CrowdSeconds = 6;

    /// <summary>A fight of many heroes: the effects that a second of it plays, and how often each of them comes.</summary>
    private static readonly (string Sound, int PerSecond)[] Crowd =
    [
        ("hitother1", 60), ("hitother2", 60), ("hitother3", 60), ("arrow_fly1", 40), ("arrow_fly2", 40),
        ("arrowwall", 30), ("arrowground", 30), ("exp", 40), ("hp", 6), ("dead1", 3), ("fellground", 3), ("fireball", 10),
        ("electricball", 10), ("lightsaber", 10), ("lagong", 5),
    ];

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
        var mixer = new Mixer();
        var sounds = Crowd.Select(entry => (Sound: content.Require<Sound>("Sound/" + entry.Sound), entry.PerSecond)).ToList();
        var music = content.Require<Sound>("bgmusic");
        Task.WaitAll(sounds.Select(entry => mixer.Prepare(entry.Sound)).Append(mixer.Prepare(music)));
        mixer.Play(new Playback(music, volume: 1, loops: true));

        var random = new Random(1);
        var samples = new Vector2[(int)(CrowdSeconds * Synthesiser.SampleRate)];
        float chunkSeconds = (float)ChunkSamples / Synthesiser.SampleRate;
        for (int start = 0; start < samples.Length; start += ChunkSamples)
        {
            foreach (var (sound, perSecond) in sounds)
            {
                for (float due = perSecond * chunkSeconds; due > random.NextSingle(); due--)
                    mixer.Play(new Playback(sound, volume: 0.5f + random.NextSingle() / 2));
            }
            mixer.Mix(samples.AsSpan(start, Math.Min(ChunkSamples, samples.Length - start)));
        }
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
