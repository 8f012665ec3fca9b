/*
 * Checks what the audio code hands to the headless app's sound output, which lists the playbacks
 * in Played, and how a score is parsed from text.
 */
namespace Velmoro.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessApp _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void MusicMutedBeforeItStartsIsNeverHeardAndPlaysOnUnderTheMute()
    {
        var music = _game.Build("SoundSource: {sound: bgmusic, loop: true, playsItself: true, volume: 0.7}")
            .Require<SoundSource>();
        music.Mute = true;
        _game.Step(2);
        var playback = Assert.Single(_game.Sounds.Played);
        Assert.Equal((0, true), (playback.Volume, playback.Loops));

        music.Mute = false;
        // The same playback grows audible, so unmuting does not start the music afresh.
        Assert.Equal((0.7f, false), (playback.Volume, playback.IsStopped));

        music.Owner.Destroy();
        _game.Step();
        Assert.True(playback.IsStopped);
    }

    [Fact]
    public void AOneShotFadesWithItsDistanceFromWhatTheCameraLooksAt()
    {
        _game.Build("{at: [30, 10, -10], rot: [45, 0, 0], Camera: {}}");
        // The camera looks down at 45 degrees from height 10, so it meets the ground at (30, 0,
        // 0). The distances are 0, 4, 10 and 20, and 5 divided by each, capped at 1, gives the
        // volumes.
        foreach (float x in new[] { 30, 34, 40, 10 })
            Audio.PlayAt(Resources.Require<Sound>("Sound/button"), new Vector3(x, 0, 0), volume: 5);

        Assert.Equal([1, 1, 0.5, 0.25], _game.Sounds.Played.Select(playback => Math.Round(playback.Volume, 3)));
    }

    [Fact]
    public void AScoreHoldsRestsAndChordsAndNamesTheLineOfAWrongNote()
    {
        Score Read(string yaml) => YamlParser.Parse(yaml, "tune.yaml", _game.App.Content)["notes"]!.Read<Score>();

        // A dash lengthens the note before it, a dot is a silent step, the bar takes no step, and
        // a bare number is a pitch in hertz.
        var score = Read("notes: A4 - . | C#5+Bb3 100");

        Assert.Equal(5, score.Steps);
        Assert.Equal(
            [(440, 0, 2), (554, 3, 1), (233, 3, 1), (100, 4, 1)],
            score.Notes.Select(note => ((int)note.Hertz, note.FirstStep, note.Steps)));
        Assert.StartsWith("tune.yaml:2: 'H4'", Assert.Throws<ContentException>(() => Read("\nnotes: A4 H4")).Message);
    }
}
