/*
 * Checks the client's shared services and small components: singletons, events, coroutines,
 * utilities, pools, sound and scalers. Each test runs on an app without the scripted player, and
 * builds the objects it needs in code or from short YAML templates. Time passes only when a test
 * steps, waits or advances the clock, so changes that take effect in a later frame, such as
 * destruction, need a step before they can be asserted.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class PlumbingTests : IDisposable
{
    /// <summary>
    /// Made anew for each test and disposed after it, so singletons and settings do not carry over
    /// within the class.
    /// </summary>
    private readonly HeadlessApp _app = new RecordingHost().StartApp();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ASingletonIsTakenFromTheSceneAndNeverMadeAgainOnceDestroyed()
    {
        // Added before Instance is first read, so that the singleton has something in the scene to
        // find.
        var placed = new SceneObject("placed").Add<AgeManager>();
        Assert.Same(placed, AgeManager.Instance);

        // Destruction is completed by the step. After that, asking for Instance must give null and
        // must not put a new AgeManager into the scene.
        placed.Owner.Destroy();
        _app.Step();

        Assert.True(AgeManager.Instance == null);
        Assert.Empty(Scene.FindAll<AgeManager>());
    }

    [Fact]
    public void AHandlerAddedTwiceNeedsRemovingTwice()
    {
        const EventNameList Name = EventNameList.eEventTest;
        var bus = EventDispatcher.instance;
        int calls = 0;
        EventDispatcher.EventHandler count = _ => calls++;
        bus.AddEventListener(Name, count);
        bus.AddEventListener(Name, count);

        // Calls the handler twice. After one removal the next invoke calls it once, which makes 3,
        // and after the second removal InvokeEvent returns false.
        bus.InvokeEvent(Name);
        bus.RemoveEventListener(Name, count);
        bus.InvokeEvent(Name);
        bus.RemoveEventListener(Name, count);

        Assert.False(bus.InvokeEvent(Name));
        Assert.Equal(3, calls);
    }

    [Fact]
    public void RoutinesEndWithTheirHostWhichIsThenMadeAnew()
    {
        var first = CoroutineManager.CreateCoroutine(CoroutineManagerType.FEEDBACK, Sleep());
        CoroutineManager.DestroyAllCoroutine();
        // Created in the same frame in which the old host is destroyed. It must get a new host, or
        // the step would end it together with the first.
        var second = CoroutineManager.CreateCoroutine(CoroutineManagerType.FEEDBACK, Sleep());
        _app.Step();

        Assert.Equal((false, true), (first.IsRunning, second.IsRunning));

        static IEnumerator<Wait> Sleep()
        {
            // Far longer than the single step, so a routine that has stopped was ended and did not
            // simply finish.
            yield return Wait.Seconds(9);
        }
    }

    /// <summary>
    /// Straight up gives 360 and straight left gives 450, not 0 and 90, although up and left
    /// together give 45. Callers that compare angles have to allow for this.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 270)]
    [InlineData(0, 1, 360)]
    [InlineData(-1, 1, 45)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 450)]
    public void AnglesAreNotWrapped(float x, float y, float degrees) => Assert.Equal(degrees, Utils.getAngle(x, y), 0.001);

    /// <summary>
    /// Ids 6 to 10 form one side and all others tested, 11 included, the other. The result is
    /// relative to the player's own id: with id 3 the ids outside 6 to 10 are listed, with id 6
    /// those inside.
    /// </summary>
    [Theory]
    [InlineData(3, new long[] { 1, 2, 3, 4, 5, 11 })]
    [InlineData(6, new long[] { 6, 7, 8, 9, 10 })]
    public void TheSecondFiveIdsAreOneSide(long own, long[] side)
    {
        TempNetData.Instance.entityId = own;
        Assert.Equal(side, Enumerable.Range(1, 11).Select(id => (long)id).Where(Utils.isBlue));
    }

    /// <summary>
    /// At exactly the limit the line is appended and the file grows. One byte more and the file
    /// starts over, leaving it shorter than before.
    /// </summary>
    [Theory]
    [InlineData(5 * 1024 * 1024, true)]
    [InlineData(5 * 1024 * 1024 + 1, false)]
    public void TheLogFileStartsOverPastFiveMebibytes(int length, bool kept)
    {
        File.WriteAllBytes(Utils.getLogFilePath(), new byte[length]);

        Utils.saveLog("bought");

        Assert.Equal(kept, new FileInfo(Utils.getLogFilePath()).Length > length);
        Assert.EndsWith(" bought", File.ReadLines(Utils.getLogFilePath()).Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnwritableLogFileDoesNotStopTheCaller()
    {
        // A folder in the place of the file makes every attempt to write fail.
        Directory.CreateDirectory(Utils.getLogFilePath());
        Assert.Null(Record.Exception(() => Utils.saveLog("bought")));
    }

    [Fact]
    public void TheBestLevelOfADayInTheTestWeekIsReportedOnceOnALaterDay()
    {
        var settings = NativeDataManager.Instance;
        // Advance takes a span, so the distance from the current clock to the wanted day is worked
        // out first.
        _app.Time.Advance(new DateTimeOffset(2017, 4, 10, 12, 0, 0, TimeSpan.Zero) - Clock.UtcNow);
        settings.setABTestDate();
        // The best level stays 6: the 5 does not lower it and the 26 is not taken.
        foreach (int level in (int[])[6, 5, 26])
            settings.setABTestOneDayMaxLevel(level);
        // Nothing is reported while the day is still running. On the next day the first read
        // returns the result and the second one is empty again.
        Assert.Equal("", settings.getABTestOneDayMaxLevel());

        _app.Time.Advance(TimeSpan.FromDays(1));

        Assert.EndsWith("_20170410:1:6", settings.getABTestOneDayMaxLevel(), StringComparison.Ordinal);
        Assert.Equal("", settings.getABTestOneDayMaxLevel());
    }

    /// <summary>
    /// Going up out of the folder, an absolute path and an empty path all give null and not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("../deployment")]
    [InlineData("../templates/kit/spinner")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void APathFromTheServerThatLeavesItsFolderMakesNothing(string path) =>
        Assert.Null(ObjectPool.Instance.GetObjectByName(path));

    [Fact]
    public void TheRecyclingPoolParksTwentyFiveAndReplacesOneThatWasDestroyed()
    {
        var (pool, template) = (RecyclePoolKeeper.Instance, Resources.Require<Template>("kit/spinner"));
        // One more than the pool parks, so the last one returned, index 25, is destroyed instead
        // of kept.
        var taken = Enumerable.Range(0, 26).Select(_ => pool.getObjectByName("wheels", template)).ToList();
        taken.ForEach(pool.removePoolObject);
        // Destroys an object while it is parked. The next request must notice this and supply a
        // new object; the one after that gets index 23, so the pool hands out the most recently
        // parked first.
        taken[24].Destroy();
        _app.Step();

        Assert.True(taken[25] == null);
        Assert.DoesNotContain(pool.getObjectByName("wheels", template), taken);
        Assert.Same(taken[23], pool.getObjectByName("wheels", template));
        Assert.True(taken[23].IsActive);
    }

    [Fact]
    public void AFadingObjectIsOpaqueUntilItsLastFifthOfASecond()
    {
        // The object lives for one second. It is opaque up to 0.8, half faded at 0.9 and destroyed
        // at 1.0.
        var fading = _app.Build("AutoDestroy: {fadeOut: true}");

        _app.Wait(0.8f);
        Assert.Equal(1, fading.Opacity);
        _app.Wait(0.1f);
        Assert.Equal(0.5, fading.Opacity, 0.01);
        _app.Wait(0.1f);
        // The variable still holds a reference, but a destroyed object compares equal to null.
        // Assert.Null would look at the reference alone.
        Assert.True(fading == null);
    }

    [Fact]
    public void CombiningReplacesTheTargetsMeshByItsChildrensAndHidesThem()
    {
        var bush = _app.Build("""
            MeshCombine: {test: true}
            at: [5, 0, 0]
            children:
              left: {at: [-1, 0, 0], MeshRenderer: {model: props/rock}}
              right: {at: [1, 0, 0], MeshRenderer: {model: props/rock}}
            """);
        _app.Step();
        // The pieces are placed relative to the bush, so its own position of 5 does not show in
        // them.
        Assert.Equal([-1, 1], PiecesOf(bush));
        Assert.DoesNotContain(bush.Children, child => child.IsActive);

        // Combining again replaces the earlier mesh instead of adding to it, and works on a child
        // that is already hidden.
        MeshCombine.Combine(bush, [bush.Child("right")]);
        Assert.Equal([1], PiecesOf(bush));

        static IEnumerable<float> PiecesOf(SceneObject target) =>
            target.Require<MeshRenderer>().Mesh!.Pieces.ToArray().Select(piece => piece.Placement.Translation.X);
    }

    [Fact]
    public void APanelsParticlesAreLiftedAboveItsDeepestWidget()
    {
        var panel = _app.Build("""
            ChangeParticleSysRenderQueue: {}
            children: {top: {Widget: {depth: 5}}, fx: {ParticleEmitter: {}}}
            """);
        _app.Step(11);
        // One above the widget's depth of 5.
        Assert.Equal(6, panel.Require<ParticleEmitter>("fx").RenderQueue);
    }

    [Fact]
    public void TheAudioPlayerSeedsItsVolumesAndDropsASourceThatHasPlayed()
    {
        // Stored before the player is built, so this value must be kept. SpeakValue is absent and
        // must be written as 1; the default of -1 would reveal that it was not.
        SavedSettings.SetFloat("MusicValue", 0.3f);
        var player = AudioPlayer.Builder();

        player.PlayVoiceAudio("Sound/button");
        // One source stays with the player and the other is made for this sound, then dropped once
        // it has played.
        Assert.Equal(2, player.Owner.GetAllInChildren<SoundSource>().Count);
        _app.Wait(1);

        Assert.Equal((0.3f, 1f), (player.soundVolume, SavedSettings.GetFloat("SpeakValue", -1)));
        Assert.Single(player.Owner.GetAllInChildren<SoundSource>());
    }

    /// <summary>
    /// The short name must stay untouched. The long one keeps its beginning and ends in three dots,
    /// and the result must fit the label.
    /// </summary>
    [Theory]
    [InlineData("Wren", "^Wren$")]
    [InlineData("The Most Honourable Archer of the Eastern Meadows", @"^The M.*\.\.\.$")]
    public void OnlyATextThatCannotFitIsCutShort(string text, string pattern)
    {
        var label = _app.Build("Label: {size: [120, 22]}").Require<Label>();
        label.Text = text;

        Utils.resetLabelText(label);

        Assert.Matches(pattern, label.Text);
        Assert.False(label.Overflows);
    }

    [Theory]
    [InlineData("PanelScaler: {}", 1.3f, 0, 0)]
    [InlineData("SkillScaler: {index: 2}", 1.3f, 390, 0)]
    [InlineData("ExitButtonScaler: {}", 1.125f, 595, 168.75f)]
    [InlineData("PeopleNumScaler: {}", 1.125f, -572.5f, 358.875f)]
    [InlineData("LabelScaler: {}", 1.44f, 0, 0)]
    public void ScalersFitTheirDesignToTheScreen(string yaml, float scale, float x, float y)
    {
        var widget = _app.Build(yaml);
        _app.Step();

        Assert.Equal(scale, widget.LocalScale.X, 0.001);
        // Compares the whole position, so a shift in depth would fail as well.
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), widget.LocalPosition), 0.001);
    }
}
