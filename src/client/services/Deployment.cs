using System.Text.Json;
using JsonNode = System.Text.Json.Nodes.JsonNode;
using ObjectNode = System.Text.Json.Nodes.JsonObject;

namespace Velmoro.Client;

/// <summary>
/// Everything that differs from one deployment to the next. The values are in content/deployment.json; a file of that name in
/// the data folder overrides those that it names.
/// </summary>
public sealed record Deployment
{
    public const string FileName = "deployment.json";

    private static readonly JsonDocumentOptions ForHandWritten =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };

    public Endpoints production = new();
    public Endpoints test = new();
    public string reportHost = "";
    public string messageHost = "";
    public string feedbackUrl = "";
    public string reportSigningKey = "";
    public string analyticsAppKey = "";
    public string crashReporterAppId = "";
    public string mediationAppKey = "";
    public int feedbackAppId;
    public Links links = new();
    public List<PromotedGame> promotedGames = [];

    /// <summary>The JSON text of each section of the cloud configuration, by its name.</summary>
    public Dictionary<string, string> cloud = [];

    public DebugSwitches debug = new();

    /// <summary>What the shell supplied, or else what the files say.</summary>
    public static Deployment Current => App.State<State>().Deployment;

    /// <summary>False while the hosts are left to the built-in server.</summary>
    public bool NamesServer => production.api != "";

    /// <summary>
    /// The shipped values, with those of the data folder's file over them. A damaged file there is passed over, and the
    /// start goes on with the shipped values: <paramref name="damage"/> says what is wrong with it.
    /// </summary>
    /// <exception cref="InvalidDataException">The shipped file is not JSON, or a value in it is of the wrong kind.</exception>
    public static Deployment Load(ContentLibrary content, string dataFolder, out InvalidDataException? damage)
    {
        string shipped = content.Locate(FileName) ?? throw new InvalidDataException($"The content has no {FileName}.");
        string own = Path.Combine(dataFolder, FileName);
        var settings = ReadObject(shipped, File.ReadAllBytes);
        var values = Read(settings) ?? throw new InvalidDataException($"{shipped}: a value is of the wrong kind.");
        damage = null;
        if (OwnFile.IsLink(own))
        {
            // Anyone may put a link in a folder that others can write to, and the game would take its servers from its target.
            damage = new InvalidDataException($"{own}: a link to {new FileInfo(own).LinkTarget}, which the game does not follow");
            return values;
        }
        if (!OwnFile.IsThere(own))
            return values;
        try
        {
            Override(settings, ReadObject(own, ReadOwn));
            return Read(settings) ?? throw new InvalidDataException($"{own}: a value is of the wrong kind.");
        }
        catch (InvalidDataException failure)
        {
            damage = failure;
            return values;
        }
    }

    /// <summary>The same deployment with one server for the game, its messages, its reports and feedback.</summary>
    public Deployment ServedBy(Uri server)
    {
        string host = server.GetLeftPart(UriPartial.Path).TrimEnd('/');
        var endpoints = new Endpoints { api = host, socket = "ws" + host["http".Length..] };
        return this with
        {
            production = endpoints,
            test = test.api == "" ? endpoints : test,
            reportHost = host,
            messageHost = host,
            feedbackUrl = host + "/feedback",
        };
    }

    /// <summary>
    /// Whatever stands there that is not a file is damage, which the start sets aside once the game has a log: a pipe would
    /// hold it until something wrote to it.
    /// </summary>
    private static byte[] ReadOwn(string file) =>
        OwnFile.ReadAll(file, (_, problem) => throw new IOException(problem)) ?? throw new FileNotFoundException("It is gone.", file);

    private static ObjectNode ReadObject(string file, Func<string, byte[]> read)
    {
        try
        {
            using var text = new StreamReader(new MemoryStream(read(file)));
            return JsonNode.Parse(text.ReadToEnd(), documentOptions: ForHandWritten) as ObjectNode
                ?? throw new JsonException("Expected an object.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{file}: {exception.Message}", exception);
        }
    }

    private static Deployment? Read(ObjectNode settings) => Json.Read<Deployment>(settings.ToJsonString());

    private static void Override(ObjectNode settings, ObjectNode changes)
    {
        foreach (var (name, change) in changes)
        {
            if (settings[name] is ObjectNode group && change is ObjectNode groupChanges)
                Override(group, groupChanges);
            else
                settings[name] = change?.DeepClone();
        }
    }

    /// <summary>Where one installation of the game's servers is reached: scheme and host, with no slash after it.</summary>
    public sealed record Endpoints
    {
        public string api = "";
        public string socket = "";
    }

    /// <summary>The web pages that the game leads to.</summary>
    public sealed record Links
    {
        public string feedbackOverseas = "";
        public string feedbackChina = "";
        public string terms = "";
        public string privacy = "";
        public string adChoices = "";
        public string dataDeletion = "";
        public string storePage = "";
        public string forum = "";

        /// <summary>An invitation link is this, followed by the inviter's id, "_" and the team's id.</summary>
        public string shareBase = "";
    }

    /// <summary>Another game that the ads and the promotion cards show. Its icon and its poster are pictures by name.</summary>
    public sealed record PromotedGame
    {
        public int number;
        public string name = "", sloganId = "", package = "", link = "", icon = "", poster = "";
    }

    private sealed class State
    {
        public readonly Deployment Deployment =
            App.Service<Deployment>() ?? Load(App.Current.Content, App.Current.Options.DataFolder, out _);
    }
}
