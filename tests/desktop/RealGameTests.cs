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

    private static string ClickAt(int x, int y) =>
        $"mousemove --window %1 {x} {y} mousedown --window 0 1 sleep 0.2 mouseup --window 0 1 sleep 0.2";
}
