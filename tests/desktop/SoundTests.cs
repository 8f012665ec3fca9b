using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class SoundTests
{
    private static IEnumerable<Sound> Effects =>
        HeadlessApp.ShippedContent.List("sounds/Sound", ".yaml").Select(name => Load($"Sound/{name}"));

    [Fact]
    public void EveryEffectIsAudibleAndBeginsAndEndsWithoutAClick() => Assert.All(Effects, sound =>
    {
        var samples = Synthesiser.Render(sound);

        Assert.Equal(sound.Length, (float)samples.Length / Synthesiser.SampleRate, 0.001f);
        Assert.InRange(Loudness(samples), 0.02f, 0.35f);
        Assert.True(samples[0].Length() < 0.01f && Loudness(samples[^1000..]) < Loudness(samples) / 3, $"{sound} is cut off");
        Assert.InRange(samples.Average(sample => sample.X), -0.01f, 0.01f);
    });

    [Fact]
    public void ALoopSoundsExactlyLikeTheSameTunePlayedOn()
    {
        const string Voice = "peak: 0.5, reverb: 0.5, voices: [{wave: bell, notes: C4 E4 G4 C5, step: 0.25, release: 0.6";
        var loop = Synthesiser.Render(Parse($"{{length: 1, loop: true, {Voice}}}]}}"));
        var playedOn = Synthesiser.Render(Parse($"{{length: 6, {Voice}, repeat: 6}}]}}"))[(4 * loop.Length)..];

        float scale = Loudness(loop) / Loudness(playedOn[..loop.Length]);
        Assert.InRange(loop.Zip(playedOn, (one, other) => Vector2.Distance(one, other * scale)).Max(), 0, 0.002f);
    }

    [Fact]
    public void NotesAreInTune()
    {
        var samples = Synthesiser.Render(Parse("{length: 1, voices: [{wave: triangle, notes: A3}]}"));

        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair.First.X <= 0 && pair.Second.X > 0), 219, 221);
    }

    [Fact]
    public async Task ACrowdedFightDoesNotClipAndTheLevelComesBack()
    {
        var mixer = new Mixer();
        await Task.WhenAll(Effects.Select(mixer.Prepare));
        float Peak(float seconds) => Mix(mixer, seconds).Max(sample => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y)));

        for (int frame = 0; frame < 60; frame++)
        {
            foreach (var sound in Effects)
                mixer.Play(new Playback(sound, volume: 5));
            Assert.InRange(Peak(Clock.Delta), 0.3f, Mixer.Ceiling + 0.0001f);
        }
        Mix(mixer, seconds: 3);

        // A volley that starts in one frame is as loud as one arrow.
        var arrow = Load("Sound/arrow_fly1");
        for (int i = 0; i < 7; i++)
            mixer.Play(new Playback(arrow, volume: 1));
        Assert.Equal(arrow.Recipe.Peak, Peak(1), 0.01f);
    }

    [Fact]
    public async Task ALoopGoesOnUntilItIsStoppedAndFollowsItsVolume()
    {
        var mixer = new Mixer();
        var hum = new Playback(Parse("{length: 0.1, loop: true, voices: [{}]}"), volume: 1, loops: true);
        await mixer.Prepare(hum.Sound);
        float LoudnessSoon() => Loudness(Mix(mixer, seconds: 0.5f)[^4410..]);

        mixer.Play(hum);
        float full = LoudnessSoon();
        hum.Volume = 0;
        Assert.Equal(0, LoudnessSoon());
        hum.Volume = 0.5f;
        Assert.InRange(LoudnessSoon() / full, 0.49f, 0.51f);
        hum.Stop();
        Assert.Equal(0, LoudnessSoon());
    }

    [Fact]
    public async Task AStoredSoundPlaysAsItWasRenderedOnItsOwnSide()
    {
        var mixer = new Mixer();
        var sound = Parse("{length: 0.5, peak: 0.5, voices: [{wave: saw, notes: A3, pan: -1}]}");
        await mixer.Prepare(sound);

        mixer.Play(new Playback(sound, volume: 1));
        var played = Mix(mixer, seconds: 0.5f);

        var rendered = Synthesiser.Render(sound);
        Assert.InRange(rendered.Zip(played, Vector2.Distance).Max(), 0, 1e-4f);
        Assert.Equal(0.5f, played.Max(sample => sample.X), 0.001f);
        Assert.InRange(played.Max(sample => Math.Abs(sample.Y)), 0, 1e-4f);
    }

    private static Sound Load(string path) => HeadlessApp.ShippedContent.Require<Sound>(path);

    private static Sound Parse(string yaml) =>
        new("test", YamlParser.Parse(yaml, "test.yaml", HeadlessApp.ShippedContent).Read<SoundRecipe>());

    private static float Loudness(Vector2[] samples) => MathF.Sqrt(samples.Average(sample => sample.LengthSquared() / 2));

    private static Vector2[] Mix(Mixer mixer, float seconds)
    {
        var samples = new Vector2[(int)(seconds * Synthesiser.SampleRate)];
        mixer.Mix(samples);
        return samples;
    }
}
