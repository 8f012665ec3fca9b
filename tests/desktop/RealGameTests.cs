using Velmoro.Desktop;

namespace Velmoro.Tests;

/// <summary>The shipped game in a real window. What happens in it is read from the reports in its data folder.</summary>
public sealed class RealGameTests
{
    private const int MostTries = 200;
    private const string WalkEast = "keydown --window 0 d sleep 0.4 keyup --window 0 d";

    [LinuxFact]
    public void ANewPlayerFinishesTheLessonAndPicksASkillInTheFirstMatch()
    {
        using var desktop = new VirtualDesktop();
        using var folder = new TempFolder();
        desktop.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var game = desktop.Start("Velmoro", "--data-dir", folder.Path);
        desktop.Do("windowfocus --sync %1");

        string agree = ClickAt(780, 486), shootDummy = ClickAt(822, 384), pickSkill = ClickAt(640, 600);
        RepeatUntilGuideAction(1, $"{agree} {WalkEast}");
        RepeatUntilGuideAction(2, shootDummy);
        RepeatUntilGuideAction(3, WalkEast);
        RepeatUntilGuideAction(4, pickSkill);

        game.Terminate();
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotMatch("(?m)^Error:", string.Join('\n', game.Lines));

        // However slowly the machine draws, doing the same again gets there in the end.
        void RepeatUntilGuideAction(int action, string commands)
        {
            string rows = folder[LocalReports.RowsFile];
            for (int tries = 0; !File.Exists(rows) || !File.ReadAllText(rows).Contains($"&action={action}&level="); tries++)
            {
                Assert.True(tries < MostTries, $"Nothing came of '{commands}':\n{string.Join('\n', game.Lines)}");
                desktop.Do(commands);
            }
        }
    }

    // At home the window also draws a world that nobody sees, so that the first match need not wait for its first pictures.
    [LinuxFact]
    public void AReturningPlayerGoesFromHomeIntoTheFreeForAllWithoutAFault()
    {
        using var desktop = new VirtualDesktop();
        using var folder = new TempFolder();
        var (close, entrance) = ReturnedOnce(folder.Path);
        desktop.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var game = desktop.Start("Velmoro", "--data-dir", folder.Path);
        game.WaitForLine(line => line.Contains(DesktopGame.DrawingReadyMessage, StringComparison.Ordinal));
        desktop.Do("windowfocus --sync %1");

        // The greeting card comes a moment after the home panel, and the entrance answers only once it has gone.
        string reports = folder[LocalReports.AnalyticsFile];
        for (int tries = 0; !File.Exists(reports) || !File.ReadAllText(reports).Contains("Online_ported_mode"); tries++)
        {
            Assert.True(tries < MostTries, $"The free-for-all was not entered:\n{string.Join('\n', game.Lines)}");
            desktop.Do($"{ClickAt(close)} {ClickAt(entrance)}");
        }

        game.Terminate();
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotMatch("(?m)^Error:|unseen", string.Join('\n', game.Lines));
    }

    private static ReturningPlayer.Spots ReturnedOnce(string dataFolder)
    {
        using var player = new ScriptedPlayer(setup => ReturningPlayer.On(setup, dataFolder));
        return ReturningPlayer.Return(player);
    }

    private static string ClickAt(Vector2 point) =>
        ClickAt((int)(point.X + Viewport.VirtualWidth / 2), (int)(Viewport.VirtualHeight / 2 - point.Y));

    private static string ClickAt(int x, int y) =>
        $"mousemove --window %1 {x} {y} mousedown --window 0 1 sleep 0.2 mouseup --window 0 1 sleep 0.2";
}
