namespace Velmoro.Server;

/// <summary>The running stand-in for the game's API, message, report and battle servers, all on one address.</summary>
public sealed class StandInServer : IDisposable
{
    // A request carries its JSON in the query, and an account sync is far longer than the usual limit of a request line.
    private const int LongestRequestLine = 64 * 1024;

    private readonly WebApplication _web;

    private StandInServer(WebApplication web) => _web = web;

    /// <summary>The first address it listens on, with the port that it was given.</summary>
    public Uri Url => new(_web.Urls.First());

    /// <exception cref="IOException">An address is in use.</exception>
    public static StandInServer Start(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        var settings = new ServerSettings(options);
        var traffic = settings.Read<TrafficSettings>(TrafficSettings.Topic);
        var connections = new OpenConnections(traffic);
        builder.WebHost.UseKestrelCore().UseUrls([.. options.Urls]).ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestLineSize = LongestRequestLine;
            kestrel.Limits.MaxRequestBodySize = FeedbackForm.LargestForm;
            traffic.Apply(kestrel.Limits);
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => connection => connections.Serve(connection, next)));
        });
        builder.Services.AddSingleton(connections).AddSingleton(new BodyDeadline(traffic));
        AddServices(builder.Services, options, settings);

        var server = new StandInServer(builder.Build());
        try
        {
            server.MapFeatures();
            Task.Run(() => server._web.StartAsync()).GetAwaiter().GetResult();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>One of the server's features or stores.</summary>
    public T Get<T>() where T : notnull => _web.Services.GetRequiredService<T>();

    /// <summary>Stops at once: open sockets are cut, not waited for.</summary>
    public void Dispose() => Task.Run(async () =>
    {
        await _web.StopAsync(new CancellationToken(canceled: true));
        await _web.DisposeAsync();
    }).GetAwaiter().GetResult();

    private static IEnumerable<Type> FeatureTypes() =>
        typeof(Feature).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract);

    private static void AddServices(IServiceCollection services, ServerOptions options, ServerSettings settings)
    {
        services.AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(options)
            .AddSingleton(settings)
            .AddSingleton<OwnAddresses>()
            .AddSingleton<OtherSites>()
            .AddSingleton<ServerClock>()
            .AddSingleton<GameTables>()
            .AddSingleton<AccountStore>()
            .AddSingleton<DeviceCheck>()
            .AddSingleton<PeerSockets>()
            .AddSingleton<TaskRouter>();
        foreach (var feature in FeatureTypes())
            services.AddSingleton(feature);
        services.AddSingleton(provider => new Lazy<Feature[]>(() =>
            [.. FeatureTypes().Select(provider.GetRequiredService).Cast<Feature>(), .. options.MoreFeatures]));
    }

    private void MapFeatures()
    {
        _web.Use(Get<OpenConnections>().Track);
        _web.Use(Get<BodyDeadline>().Guard);
        _web.Use(ClientHost.Guard);
        _web.Use(Get<OtherSites>().Guard);
        _web.UseWebSockets();
        var tasks = Get<TaskRouter>();
        tasks.MapRoutes(_web);
        foreach (var feature in Get<Lazy<Feature[]>>().Value)
        {
            feature.MapTasks(tasks);
            feature.MapRoutes(_web);
        }
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
