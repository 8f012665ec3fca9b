using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>This assembly as a program: the game and its server, saving without a pause until they are killed.</summary>
public static class ForeverSaving
{
    public const int DiamondsPerOrder = 60;
    public const string SavedRound = "round ", SavedOrder = "order ";

    /// <summary>Makes a save long enough for most kills to fall inside one.</summary>
    private const int BallastKeys = 50_000;

    public static int Round => SavedSettings.GetInt("round");

    public static ScriptedPlayer StartOn(string dataFolder) =>
        ScriptedPlayer.ReadyToPlay(setup => setup with { DataFolder = dataFolder });

    /// <summary>An order changes a balance and a topic, in one transaction.</summary>
    public static int Order(ScriptedPlayer player, int userId, int number) =>
        player.Server.Get<Purchases>().CompleteAsync(userId, $"{number}", "diamonds_1").GetAwaiter().GetResult();

    private static void Main(string[] arguments)
    {
        // In case the test itself is killed first.
        Task.Delay(TimeSpan.FromMinutes(3)).ContinueWith(_ => Environment.Exit(1), TaskScheduler.Default);

        var player = StartOn(arguments[0]);
        int userId = UserDataManager.Instance.UserId;
        new Thread(() =>
        {
            for (int order = int.Parse(arguments[1]); ; order++)
            {
                Order(player, userId, order);
                Console.WriteLine(SavedOrder + order);
            }
        }).Start();

        for (int key = 0; key < BallastKeys; key++)
            SavedSettings.SetInt($"ballast{key}", key);
        for (int round = Round + 1; ; round++)
        {
            SavedSettings.SetInt("round", round);
            SavedSettings.SetString("mark", $"({round})");
            SavedSettings.Save();
            while (!IsOnDisk($"({round})"))
                Thread.Yield();
            Console.WriteLine(SavedRound + round);
        }
    }

    private static bool IsOnDisk(string text)
    {
        try
        {
            const FileShare Unlocked = FileShare.ReadWrite | FileShare.Delete;
            string path = DataFolder.PathOf("save.json");
            using var file = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, Unlocked));
            return file.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
