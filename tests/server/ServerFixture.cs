using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Velmoro.Desktop;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A stand-in server on a stepped clock, spoken to over real HTTP without a client.</summary>
public sealed class ServerFixture : IDisposable
{
    /// <summary>What the server answers a sender that is no account's, or not from its device: the game registers again.</summary>
    public const int UnknownUser = 203;

    private readonly TempFolder _data = new();
    private readonly HttpClient _http = new();
    private readonly List<Exception> _faults = [];
    private readonly ConcurrentDictionary<int, string> _devices = [];
    private readonly ConcurrentDictionary<IPAddress, HttpClient> _neighbours = [];

    /// <param name="settings">Files that override the shipped settings, by topic.</param>
    public ServerFixture(params (string Topic, string Yaml)[] settings)
    {
        foreach (var (topic, yaml) in settings.Prepend(TestServer.Running()))
            _data.Write($"settings/{topic}.yaml", yaml);
        Server = Start();
    }

    public StandInServer Server { get; private set; }

    public SteppedTime Time { get; } = new();

    /// <summary>What the server said of the machine, such as a full disk.</summary>
    public List<string> Notices { get; } = [];

    /// <summary>Where the server keeps its accounts and settings.</summary>
    public string DataFolder => _data.Path;

    /// <param name="whileStopped">Done to the data folder while no server has it open.</param>
    public void Restart(Action<string>? whileStopped = null)
    {
        Server.Dispose();
        whileStopped?.Invoke(_data.Path);
        Server = Start();
    }

    /// <summary>The whole reply to a task. The content is JSON text, or an object to be written as such.</summary>
    public JsonNode Ask(TaskCode code, object content) => JsonNode.Parse(AskForText(code, content))!;

    /// <summary>The same, sent from another of loopback's addresses, such as 127.0.0.2.</summary>
    public JsonNode Ask(TaskCode code, object content, IPAddress from) => JsonNode.Parse(AskForText(code, content, from))!;

    /// <summary>The "data" of a reply that must have code 0.</summary>
    public JsonNode Data(TaskCode code, object content)
    {
        var reply = Ask(code, content);
        Assert.True((int)reply["code"]! == 0, $"Refused: {reply.ToJsonString()}");
        return reply["data"]!;
    }

    /// <summary>
    /// Sent as the game would: from the device that last registered the content's sender here, in the header and, where the
    /// task carries a device id and the content has none, in the content.
    /// </summary>
    public string AskForText(TaskCode code, object content, IPAddress? from = null)
    {
        string text = WithDevice(code, content as string ?? WireJson.Write(content));
        string reply = Post($"/velmoro/operation?content={Uri.EscapeDataString(text)}&key={(int)code}", SenderDevice(code, text), from);
        if (code == TaskCode.Register && JsonNode.Parse(reply)?["data"] is JsonValue id && Members(text)?["hardid"] is { } device)
            _devices[(int)id] = (string)device!;
        return reply;
    }

    /// <param name="device">Sent in the header by which the game shows its device; null for none.</param>
    /// <param name="from">Another of loopback's addresses to send from; null for the usual one.</param>
    public string Post(string pathAndQuery, string? device = null, IPAddress? from = null)
    {
        var http = from is null ? _http : _neighbours.GetOrAdd(from, address => new HttpClient(From(address)));
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Url, pathAndQuery));
        if (device is not null)
            request.Headers.Add(DeviceCheck.Header, device);
        using var reply = http.Send(request);
        return new StreamReader(reply.Content.ReadAsStream()).ReadToEnd();
    }

    /// <summary>Connections from one of loopback's own addresses, which a server counts as another sender.</summary>
    public static SocketsHttpHandler From(IPAddress address) => new()
    {
        ConnectCallback = async (context, cancelled) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancelled);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    /// <summary>Registers and syncs a new device, and answers its user id.</summary>
    public int NewUser(int coins = 0, int diamonds = 0, string name = "Juniper")
    {
        int userId = (int)Data(TaskCode.Register, new { hardid = Guid.NewGuid().ToString(), nickName = name });
        Data(TaskCode.Sync, new { userId, coin = coins, diamond = diamonds });
        return userId;
    }

    /// <summary>The device that last registered a user here.</summary>
    public string DeviceOf(int userId) => _devices[userId];

    /// <summary>The device that last registered a user here; null for one that this fixture did not register.</summary>
    public string? KnownDeviceOf(int userId) => _devices.GetValueOrDefault(userId);

    /// <summary>Every row that the server keeps of every account.</summary>
    public string Rows()
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "accounts.db")};Pooling=false");
        database.Open();
        var rows = new StringBuilder();
        foreach (string table in (string[])["accounts", "devices", "topics", "orders", "standings"])
        {
            using var command = database.CreateCommand();
            command.CommandText = $"SELECT * FROM {table} ORDER BY 1, 2";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                rows.AppendJoin('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)).AppendLine();
        }
        return rows.ToString();
    }

    public (int Coins, int Diamonds) Balances(int userId) =>
        Server.Get<AccountStore>().Use(userId, account => (account.Coins, account.Diamonds));

    public void Dispose()
    {
        _http.Dispose();
        foreach (var neighbour in _neighbours.Values)
            neighbour.Dispose();
        Server.Dispose();
        _data.Dispose();
        Assert.Empty(_faults);
    }

    private string WithDevice(TaskCode code, string content)
    {
        if (DeviceCheck.MemberOf(code) is not { } member || Members(content) is not { } members || members.ContainsKey(member)
            || UserIn(members, "userId") is not { } userId || KnownDeviceOf(userId) is not { } device)
            return content;
        members[member] = device;
        return WireJson.Write(members);
    }

    private string? SenderDevice(TaskCode code, string content) =>
        DeviceCheck.SenderMemberOf(code) is { } member && Members(content) is { } members && UserIn(members, member) is { } userId
            ? KnownDeviceOf(userId)
            : null;

    private static int? UserIn(JsonObject members, string member) =>
        members[member] is JsonValue user && (user.TryGetValue(out int id) || int.TryParse(user.ToString(), CultureInfo.InvariantCulture, out id)) ? id : null;

    /// <summary>The members of a content as the server reads them; null for one that it would refuse.</summary>
    private static JsonObject? Members(string content)
    {
        try
        {
            return JsonObject.Create(WireJson.ReadObject(content));
        }
        catch (Refusal)
        {
            return null;
        }
    }

    private StandInServer Start() => StandInServer.Start(new ServerOptions
    {
        DataFolder = _data.Path,
        Content = GameSetup.ShippedContent,
        Time = Time,
        Seed = 1,
        OnFault = _faults.Add,
        OnNotice = Notices.Add,
    });
}
