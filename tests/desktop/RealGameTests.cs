using Velmoro.Desktop;

namespace Velmoro.Tests;

/// <summary>The shipped game in a real window. What happens in it is read from the reports in its data folder.</summary>
public sealed class RealGameTests
{
    private const int MostTries = 100;

    [LinuxFact]
    public void ANewPlayerFinishesTheLessonAndNextTimeStartsAMatchFromHome()
    {
        using var desktop = new VirtualDesktop();
        using var folder = new TempFolder();
        desktop.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        const string WalkEast = "keydown --window 0 d sleep 0.4 keyup --window 0 d";

        Play(() =>
        {
            Repeat(WalkEast, () => HasReachedGuideAction(1));
            Repeat("mousemove --window %1 822 384 mousedown 1 sleep 0.3 mouseup 1 sleep 0.3", () => HasReachedGuideAction(2));
            Repeat(WalkEast, () => HasReachedGuideAction(3));
        });

        File.Delete(folder[LocalReports.AnalyticsFile]);
        Play(() => Repeat(
            "mousemove --window %1 86 648 click --window 0 1 sleep 0.4",
            () => Read(LocalReports.AnalyticsFile).Contains("Offline_low_arena")));

        void Play(Action steps)
        {
            using var game = desktop.Start("Velmoro", "--data-dir", folder.Path);
            desktop.Do("windowfocus --sync %1");
            steps();
            game.Terminate();
            Assert.Equal(0, game.WaitForExit());
            Assert.DoesNotMatch("(?m)^Error:", string.Join('\n', game.Lines));
        }

        // However slowly the machine draws, doing the same again gets there in the end.
        void Repeat(string commands, Func<bool> isDone)
        {
            for (int tries = 0; !isDone(); tries++)
            {
                Assert.True(tries < MostTries, $"Nothing came of: {commands}");
                desktop.Do(commands);
            }
        }

        bool HasReachedGuideAction(int action) => Read(LocalReports.RowsFile).Contains($"&action={action}&level=");

        string Read(string report) => File.Exists(folder[report]) ? File.ReadAllText(folder[report]) : "";
    }
}
