using System.Runtime;
using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>
/// Runs through the game unseen while it starts: in an application of its own, with no network, sound or saved progress, it
/// opens every panel and begins a match. By the time the player gets to any of it, the code has run once, the content is parsed,
/// the models are built and the pictures are in the <see cref="Pantry"/>.
/// </summary>
public sealed class Rehearsal : IDisposable
{
    /// <summary>Long enough for a panel to have slid or grown into place.</summary>
    private const int FramesPerScene = 90;

    private const int Arenas = 4;

    /// <summary>Where the templates are that a match may ask for at any moment.</summary>
    private static readonly string[] MatchFolders = ["player", "monster", "Baby", "Effect", "prefab"];

    /// <summary>Panels that open only over the home panel, and only for a player who has played before.</summary>
    private static readonly UIType[] OverHome = [UIType.UI_BuyHeroActivities, UIType.UI_QualifyingSeasonSettlement];

    private readonly CancellationTokenSource _stop = new();
    private readonly List<BakeOrder> _shown = [];
    private readonly HashSet<DrawingKind> _drawn = [];
    private readonly Task _running;

    public Rehearsal(ContentLibrary content) => _running = Task.Factory.StartNew(() => Run(content), TaskCreationOptions.LongRunning);

    public PicturePantry Pantry { get; } = new();

    /// <summary>Whether it has run to its end, by which time it has given back the memory that it took.</summary>
    public bool IsOver => _running.IsCompleted;

    /// <summary>Waits until nothing is left to do, and throws what has cut the rehearsal short, if anything.</summary>
    public void Finish()
    {
        _running.GetAwaiter().GetResult();
        Pantry.Baking.Wait();
    }

    public void Dispose()
    {
        // A fault is not reported from here: the game meets it again when it needs the same thing.
        _stop.Cancel();
        Task.WaitAny(_running);
        Pantry.Dispose();
    }

    private void Run(ContentLibrary content)
    {
        var folder = Directory.CreateTempSubdirectory("velmoro-");
        try
        {
            var setup = new GameSetup { DataFolder = folder.FullName, Content = content, FirstScene = "Main", Interrupts = false };
            using var app = new App(setup.CreateOptions());
            NetworkWorker.Current.IsHeld = true;
            SavedSettings.SetInt("guide", 1);
            Watch(() => setup.Boot(app));
            OpenPanels();
            Watch(BeginMatch);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        LoadTheRest(content);
        Pantry.Baking.Wait(_stop.Token);
        GiveBackMemory();
    }

    /// <summary>
    /// What is left of start-up is scattered over far more memory than it fills, most of it among the large objects, which
    /// are not moved unless asked. Gathered once, it leaves the rest to the system.
    /// </summary>
    private static void GiveBackMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeaps.GiveBack();
    }

    private void OpenPanels()
    {
        foreach (var type in Enum.GetValues<UIType>())
        {
            Watch(() => UIManager.CreateUI(type));
            UIManager.PopMessageUI();
            UIManager.PopAll();
        }
        Watch(() => UIManager.CreateUI(UIType.UI_Start));
        OpenOverHome();
        for (int arena = 1; arena < Arenas; arena++)
            Watch(() => UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.OnButtonRight());
    }

    private void OpenOverHome()
    {
        var account = UserDataManager.Instance;
        bool wasNew = account.m_bIsNewUser;
        account.m_bIsNewUser = false;
        foreach (var type in OverHome)
        {
            Watch(() => UIManager.CreateUI(type));
            UIManager.PopUI(type);
        }
        account.m_bIsNewUser = wasNew;
    }

    private static void BeginMatch()
    {
        UIManager.PopAll();
        GameValues.Instance.OnNet = false;
        SkillManager.Instance.updateWeightCSV();
        GameValues.Instance.playAgain();
    }

    /// <summary>Does something and notes the pictures that follow. A panel that fails for want of its data is no loss.</summary>
    private void Watch(Action action)
    {
        Log.Guard(action);
        for (int frame = 0; frame < FramesPerScene; frame++)
        {
            _stop.Token.ThrowIfCancellationRequested();
            App.Current.Step();
            WidgetPainter.ListOrders(_shown, screenScale: 1, evenIfClipped: true);
            Pantry.Expect(_shown);
            WidgetPainter.ListKinds(_drawn, screenScale: 1);
        }
        Pantry.Expect(_drawn);
    }

    private void LoadTheRest(ContentLibrary content)
    {
        foreach (string folder in MatchFolders)
        {
            foreach (string name in UntilStopped(content.List($"templates/{folder}", ".yaml")))
                content.Load<Template>($"{folder}/{name}");
        }
        foreach (string map in UntilStopped(content.List("maps", ".yaml").Where(name => name.All(char.IsAsciiDigit))))
            content.Require<ObstacleLayout>(ObstacleLayout.PathPrefix + map).BuildScenery(content);
    }

    private IEnumerable<string> UntilStopped(IEnumerable<string> paths) => paths.TakeWhile(_ => !_stop.IsCancellationRequested);
}
