/*
 * Judges sound by its numbers, without a sound device: recipes come from the shipped content or
 * from inline YAML, Synthesiser.Render turns them into stereo samples, and a Mixer plays them back
 * into an array. A mixer is given each sound through Prepare, awaited before Play, and each call
 * of Mix then carries on where the last one ended. The limiters delay what passes through them, so
 * tests that compare samples one by one first cut that delay off the front.
 */
using System.Globalization;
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
        // A jump from silence at the start or a cut at the end would be heard as a click, so the
        // first sample must be near zero and the last 1000 much quieter than the whole.
        Assert.True(samples[0].Length() < 0.01f && Loudness(samples[^1000..]) < Loudness(samples) / 3, $"{sound} is cut off");
        Assert.InRange(samples.Average(sample => sample.X), -0.01f, 0.01f);
    });

    [Fact]
    public void ALoopSoundsExactlyLikeTheSameTunePlayedOn()
    {
        // The voice's brace is left open so that the second recipe can add a repeat. Four steps of
        // 0.25 fill the loop's one second, and the release of 0.6 rings past its end.
        const string Voice = "peak: 0.5, reverb: 0.5, voices: [{wave: bell, notes: C4 E4 G4 C5, step: 0.25, release: 0.6";
        var loop = Synthesiser.Render(Parse($"{{length: 1, loop: true, {Voice}}}]}}"));
        // Skipping four of the six rounds leaves a stretch in which the tails of earlier rounds
        // already overlap, as they must in the loop from its first sample.
        var playedOn = Synthesiser.Render(Parse($"{{length: 6, {Voice}, repeat: 6}}]}}"))[(4 * loop.Length)..];

        // Each render is levelled to its own loudest moment, which can differ between the two, so
        // the loudness ratio is taken out before they are compared.
        float scale = Loudness(loop) / Loudness(playedOn[..loop.Length]);
        Assert.InRange(loop.Zip(playedOn, (one, other) => Vector2.Distance(one, other * scale)).Max(), 0, 0.002f);
    }

    [Fact]
    public void NotesAreInTune()
    {
        var samples = Synthesiser.Render(Parse("{length: 1, voices: [{wave: triangle, notes: A3}]}"));

        // Each rise through zero is one cycle, and A3 is 220 Hz, so one second holds 220 of them,
        // give or take one at the edges.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair.First.X <= 0 && pair.Second.X > 0), 219, 221);
    }

    [Fact]
    public async Task ACrowdedFightDoesNotClipNorPushTheMusicDownAndTheLevelComesBack()
    {
        var music = Parse("{length: 1, loop: true, peak: 0.25, voices: [{wave: triangle, notes: C4 E4 G4 C5, step: 0.25}]}");
        // The same fight is mixed with and without the music, and the music also alone, so that
        // the first can be compared with the sum of the other two.
        var (withMusic, fightAlone, musicAlone) = (new Mixer(), new Mixer(), new Mixer());
        await Task.WhenAll(new[] { withMusic, fightAlone, musicAlone }.SelectMany(mixer => Effects.Append(music).Select(mixer.Prepare)));
        withMusic.Play(new Playback(music, volume: 1, loops: true));
        musicAlone.Play(new Playback(music, volume: 1, loops: true));

        for (int frame = 0; frame < 60; frame++)
        {
            foreach (var mixer in new[] { withMusic, fightAlone })
            {
                foreach (var sound in Effects)
                    mixer.Play(new Playback(sound, volume: 5));
            }
            var (heard, fight, tune) = (Mix(withMusic, Clock.Delta), Mix(fightAlone, Clock.Delta), Mix(musicAlone, Clock.Delta));

            Assert.InRange(Peak(fight), 0.3f, Mixer.EffectsCeiling + 0.0001f);
            Assert.InRange(Peak(heard), 0, Mixer.Ceiling);
            // What is left after subtracting the fight must be the music as it sounds alone,
            // sample by sample; if the fight turned the music down, this would fail.
            Assert.InRange(heard.Zip(fight, tune).Max(three => Vector2.Distance(three.First - three.Second, three.Third)), 0, 1e-5f);
        }
        // Three seconds of mixing let the fight die away and the limiter recover before the arrows
        // are measured.
        Mix(fightAlone, seconds: 3);

        // A volley that starts in one frame is as loud as one arrow.
        var arrow = Load("Sound/arrow_fly1");
        var oneArrow = new Mixer();
        await oneArrow.Prepare(arrow);
        oneArrow.Play(new Playback(arrow, volume: 1));
        for (int i = 0; i < 7; i++)
            fightAlone.Play(new Playback(arrow, volume: 1));
        Assert.Equal(Peak(Mix(oneArrow, 1)), Peak(Mix(fightAlone, 1)), 0.001f);
    }

    [Fact]
    public async Task ACrowdPlaysOnlyTheNewestEffectsAndTheMusicOn()
    {
        const float Level = 0.01f;
        var mixer = new Mixer();
        var music = new Playback(Parse($"{{length: 1, loop: true, peak: {Level}, voices: [{{notes: 100}}]}}"), 1, loops: true);
        // Each effect is parsed into a Sound of its own, because several playbacks of one Sound
        // begun together are only as loud as one, and the sum below would not be reached.
        var effects = Enumerable.Range(0, 2 * Mixer.MostEffects)
            .Select(index => new Playback(Parse($"{{length: 1, peak: {Level}, voices: [{{notes: 100}}]}}"), 1))
            .ToList();
        await Task.WhenAll(effects.Append(music).Select(playback => mixer.Prepare(playback.Sound)));

        mixer.Play(music);
        effects.ForEach(mixer.Play);
        var samples = Mix(mixer, seconds: 0.1f);

        Assert.Equal(Mixer.MostEffects, effects.Count(playback => !playback.IsStopped));
        Assert.All(effects[^Mixer.MostEffects..], playback => Assert.False(playback.IsStopped));
        Assert.False(music.IsStopped);
        // Equal tones in step add up, so the surviving effects and the music reach at most
        // (MostEffects + 1) levels.
        Assert.InRange(samples[^1000..].Max(sample => sample.X), (Mixer.MostEffects - 1) * Level, (Mixer.MostEffects + 1) * Level);
    }

    [Fact]
    public void TheLimiterTurnsASuddenLoudMomentDownSmoothlyAndLeavesQuietSoundAlone()
    {
        const int Quiet = 4410;
        var input = Enumerable.Range(0, 3 * Quiet)
            .Select(i => new Vector2(MathF.Sin(i * 0.05f) * (i < Quiet ? 0.5f : 8)))
            .ToArray();
        var output = input.ToArray();
        var limiter = new Limiter(ceiling: 0.95f);
        limiter.Apply(output);

        var heard = output[(Limiter.Lookahead - 1)..];
        Assert.All(heard, sample => Assert.InRange(Math.Abs(sample.X), 0, limiter.Ceiling));
        // The gain may begin to fall up to Lookahead samples before the loud part, so only the
        // samples before that must be unchanged.
        Assert.Equal(input[..(Quiet - Limiter.Lookahead)], heard[..(Quiet - Limiter.Lookahead)]);

        // Where the sine is far from zero, what the limiter did to it can be read off; it changes by little at each sample.
        float? GainAt(int i) => Math.Abs(input[i].X) > 0.3f ? heard[i].X / input[i].X : null;
        // Beside a zero crossing GainAt gives null, the difference is null too, and it counts as
        // no change. Elsewhere the gain falls from 1 to about 0.95 / 8 = 0.12 at the loud peaks,
        // which at 0.02 a sample takes at least 44 samples.
        var changes = Enumerable.Range(1, heard.Length - 1).Select(i => Math.Abs(GainAt(i) - GainAt(i - 1) ?? 0));
        Assert.InRange(changes.Max(), 0, 0.02f);
    }

    [Fact]
    public async Task ALoopGoesOnUntilItIsStoppedAndFollowsItsVolume()
    {
        var mixer = new Mixer();
        var hum = new Playback(Parse("{length: 0.1, loop: true, voices: [{}]}"), volume: 1, loops: true);
        await mixer.Prepare(hum.Sound);
        // Each call moves the mixer on by half a second and drops the first 4410 samples, so the
        // passage from the old volume to the new one is not measured.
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

    // A sound as long as a song is stored packed, and unpacked as it plays.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(6)]
    public async Task AStoredSoundPlaysAsItWasRenderedOnItsOwnSide(float seconds)
    {
        var mixer = new Mixer();
        var sound = Parse(string.Create(CultureInfo.InvariantCulture,
            $"{{length: {seconds}, peak: 0.5, voices: [{{wave: saw, notes: A3, pan: -1}}]}}"));
        await mixer.Prepare(sound);

        mixer.Play(new Playback(sound, volume: 1));
        var played = Mix(mixer, seconds);

        // An effect passes through the effects' limiter and then the master's, each of which holds it back a little.
        const int EffectDelay = 2 * (Limiter.Lookahead - 1);
        var rendered = Synthesiser.Render(sound);
        // The tolerance leaves room for 16-bit storage, whose step is 1 / 32767, or about 0.00003.
        Assert.InRange(rendered.Zip(played[EffectDelay..], Vector2.Distance).Max(), 0, 1e-4f);
        Assert.Equal(0.5f, played.Max(sample => sample.X), 0.001f);
        Assert.InRange(played.Max(sample => Math.Abs(sample.Y)), 0, 1e-4f);
    }

    // A song is rendered a window at a time, twice: once for its loudest moment and once to pack it. Its notes, noise and
    // reverberation carry on across the windows, and its tail rings on into its start, as they do when it is rendered whole.
    [Fact]
    public async Task ASongRenderedAWindowAtATimeIsStoredExactlyAsRenderedWhole()
    {
        var mixer = new Mixer();
        var song = Parse("""
            {length: 6, loop: true, peak: 0.4, reverb: 0.5, voices: [
              {wave: bell, notes: C4 E4 G4 C5 G4 E4, step: 1, release: 2},
              {wave: saw, notes: C3 - G2 - C3 -, step: 1, lowpass: [300, 2000], vibrato: [5, 0.2], pan: -0.5},
              {wave: noise, notes: A4 A4 A4 A4 A4 A4, step: 1, release: 1.5, highpass: 4000, pan: 0.5}]}
            """);
        await mixer.Prepare(song);

        mixer.Play(new Playback(song, volume: 1, loops: true));
        var rendered = Synthesiser.Render(song);
        // Music is held back by one limiter, not two as an effect is. Of the Lookahead extra
        // samples, Lookahead - 1 are cut off, which leaves one to spare should the length in
        // seconds round down.
        var played = Mix(mixer, (float)(rendered.Length + Limiter.Lookahead) / Synthesiser.SampleRate)[(Limiter.Lookahead - 1)..];

        // Stored as 16-bit numbers, the song is played exactly as they were rendered, since the limiter does not touch it.
        var stored = rendered.Select(sample => Round(sample * short.MaxValue));
        Assert.Equal(stored, played[..rendered.Length].Select(sample => Round(sample * short.MaxValue)));
    }

    private static Vector2 Round(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));

    private static Sound Load(string path) => HeadlessApp.ShippedContent.Require<Sound>(path);

    private static Sound Parse(string yaml) =>
        new("test", YamlParser.Parse(yaml, "test.yaml", HeadlessApp.ShippedContent).Read<SoundRecipe>());

    private static float Peak(Vector2[] samples) => samples.Max(Mixer.LevelOf);

    /// <summary>
    /// The root mean square over both channels: LengthSquared adds the two, so it is halved, and a
    /// steady (0.5, 0.5) gives 0.5.
    /// </summary>
    private static float Loudness(Vector2[] samples) => MathF.Sqrt(samples.Average(sample => sample.LengthSquared() / 2));

    private static Vector2[] Mix(Mixer mixer, float seconds)
    {
        var samples = new Vector2[(int)(seconds * Synthesiser.SampleRate)];
        mixer.Mix(samples);
        return samples;
    }
}
