using System.Reflection;
using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>How an application of the game is put together. The window, the tests and the tools all start it from here.</summary>
public sealed record GameSetup
{
    public const string DefaultChannel = "gp";

    /// <summary>The game's content, parsed once for the whole process.</summary>
    public static ContentLibrary ShippedContent => LazyContent.Value;

    /// <summary>Where the components that the game's templates name are found.</summary>
    public static IReadOnlyList<Assembly> ComponentAssemblies { get; } =
        [Assembly.Load("Velmoro.Client"), typeof(GameSetup).Assembly];

    public required string DataFolder { get; init; }

    /// <summary>The data folder is the one that the game names for itself, not one that the player chose.</summary>
    public bool OwnsDataFolder { get; init; }

    public ContentLibrary Content { get; init; } = ShippedContent;

    /// <summary>Null starts with an empty scene.</summary>
    public string? FirstScene { get; init; } = "Start";

    /// <summary>The install channel that the phone host reports.</summary>
    public string Channel { get; init; } = DefaultChannel;

    /// <summary>The system language that the phone host reports.</summary>
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>Shows the web addresses that the game opens, and answers false when it could not.</summary>
    public Func<Uri, bool> Browser { get; init; } = _ => true;

    /// <summary>Takes the texts that the player shares.</summary>
    public Action<string> Clipboard { get; init; } = _ => { };

    /// <summary>The invitation link to follow once the home panel is up.</summary>
    public string? Invitation { get; init; }

    /// <summary>Whether the phone host shows what nobody asked for: the consent sheet, interstitials, open-screen ads.</summary>
    public bool Interrupts { get; init; } = true;

    /// <summary>The server to play on; null for the one that the game starts itself.</summary>
    public Uri? Server { get; init; }

    /// <summary>Why the server that the game starts for itself is not there.</summary>
    public MissingServer? MissingServer { get; init; }

    /// <summary>Null keeps the game silent.</summary>
    public ISoundOutput? SoundOutput { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <inheritdoc cref="AppOptions.Seed"/>
    public int? Seed { get; init; }

    /// <summary>Whether <see cref="Server"/> or the deployment file says where to play.</summary>
    public bool NamesServer => LoadDeployment(out _).NamesServer;

    private static Lazy<ContentLibrary> LazyContent { get; } = new(() => new([ContentLibrary.ShippedRoot], ComponentAssemblies));

    /// <summary>The options of a new application, with a fresh set of services.</summary>
    public AppOptions CreateOptions() => new()
    {
        Content = Content,
        DataFolder = DataFolder,
        Time = Time,
        Seed = Seed,
        Services = [.. CreateServices()],
    };

    /// <summary>
    /// An application with no scene or services, for what is done in the data folder before the game's own starts: what it
    /// sets aside there is told in the folder's log.
    /// </summary>
    public App CreateFolderKeeper() => new(new AppOptions { Content = Content, DataFolder = DataFolder, Time = Time });

    /// <summary>Starts the game in an application made from <see cref="CreateOptions"/>, once its log has a listener.</summary>
    public void Boot(App app)
    {
        app.MakeCurrent();
        if (App.Service<DeploymentDamage>() is { } damage)
            damage.SetAside();
        if (FirstScene is null)
            return;
        Scene.Load(FirstScene);
        HostLayer.Run(App.Service<DesktopHost>()!.AwaitHome());
    }

    private IEnumerable<object> CreateServices()
    {
        if (SoundOutput is not null)
            yield return SoundOutput;
        if (MissingServer is not null)
            yield return MissingServer;

        var deployment = LoadDeployment(out var damage);
        yield return deployment;
        if (damage is not null)
            yield return new DeploymentDamage(Path.Combine(DataFolder, Deployment.FileName), damage.Message);
        yield return deployment.debug;

        var device = new DeviceFeature(DataFolder, Channel);
        var reports = new LocalReports(DataFolder);
        yield return device;
        yield return reports;
        IHostFeature[] features =
        [
            reports,
            new PurchaseFeature(),
            new ConsentFeature(asksByItself: Interrupts),
            new AdsFeature(device, showsCards: Interrupts),
            new PromotionFeature(),
            new SharingFeature(Clipboard, Invitation),
            new NotificationFeature(),
            new WebViewFeature(),
        ];
        yield return new DesktopHost(device, features) { Language = Language, Browser = Browser };
    }

    private Deployment LoadDeployment(out InvalidDataException? damage)
    {
        try
        {
            var deployment = Deployment.Load(Content, DataFolder, out damage);
            return Server is null ? deployment : deployment.ServedBy(Server);
        }
        catch (InvalidDataException failure)
        {
            throw new StartupException(failure.Message, failure);
        }
    }
}
