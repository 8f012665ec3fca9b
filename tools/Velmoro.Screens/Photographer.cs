namespace Velmoro.Screens;

/// <summary>Plays to each screen with no window and draws it with the game's own renderer.</summary>
internal sealed class Photographer(DirectoryInfo folder, string language)
{
    /// <summary>Answers whether every screen was reached. One that was not is still saved, as "NAME.failed.png".</summary>
    public bool Take(IReadOnlyList<Screen> screens)
    {
        folder.Create();
        using var window = new GameWindow(hidden: true);
        return screens.Count(screen => !TryTake(screen, window)) == 0;
    }

    private bool TryTake(Screen screen, GameWindow window)
    {
        try
        {
            Take(screen, window);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{screen.Name} failed: {failure}");
            return false;
        }
    }

    private void Take(Screen screen, GameWindow window)
    {
        using var player = screen.StartPlayer(language);
        using var composer = new FrameComposer(window);
        string file = Path.Combine(folder.FullName, screen.Name + ".png");
        string fileIfFailed = Path.ChangeExtension(file, "failed.png");
        File.Delete(file);
        File.Delete(fileIfFailed);
        try
        {
            screen.Reach(player);
        }
        catch
        {
            composer.SaveScreenshot(fileIfFailed);
            throw;
        }
        composer.SaveScreenshot(file);
        Console.WriteLine(file);
        foreach (string fault in Proofreader.FaultsOf(player))
            Console.WriteLine($"  {fault}");
    }
}
