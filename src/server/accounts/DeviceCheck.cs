using System.Security.Cryptography;
using System.Text;

namespace Velmoro.Server;

/// <summary>
/// Refuses a request or a socket in a player's name unless it comes from a device of theirs: the one that the account was made
/// for, or one that has joined it after losing its id. The protocol has no login and user ids are small consecutive numbers,
/// so the device id, which the game sends in a header with everything, is the only key that a sender can show.
/// </summary>
public sealed class DeviceCheck(AccountStore accounts)
{
    /// <summary>The header in which the game sends the same device id that some of its messages carry.</summary>
    public const string Header = "Device-Id";

    private const string UserMember = "userId";

    /// <summary>Registration, which gives a device its account, and the tasks that do nothing in a player's name.</summary>
    private static readonly HashSet<TaskCode> OpenTasks =
    [
        TaskCode.Register, TaskCode.ServerTime, TaskCode.RoomOver, TaskCode.Marquee, TaskCode.Config, TaskCode.UpdateBoard,
        TaskCode.FirstPurchaseReward,
    ];

    /// <summary>The tasks that name their sender in another member than "userId", beside the other players they name.</summary>
    private static readonly Dictionary<TaskCode, string> SenderMembers = new()
    {
        [TaskCode.Invite] = "fromUser",
        [TaskCode.RecentMates] = "userid",
    };

    /// <summary>The tasks whose messages carry the sender's device id too, with the member that holds it.</summary>
    private static readonly Dictionary<TaskCode, string> DeviceMembers = new()
    {
        [TaskCode.Sync] = "deviceId",
        [TaskCode.CoinOperation] = "deviceId",
        [TaskCode.DiamondOperation] = "deviceId",
        [TaskCode.VideosLeft] = "deviceId",
        [TaskCode.OpenChest] = "deviceId",
        [TaskCode.WeekCardState] = "deviceId",
        [TaskCode.WeekCardReward] = "deviceId",
        [TaskCode.NoticeReward] = "deviceId",
        [TaskCode.HolidayState] = "hardId",
        [TaskCode.HolidayReward] = "hardId",
    };

    /// <summary>The member in which a task's message carries the device id; null for one that carries none.</summary>
    internal static string? MemberOf(TaskCode code) => DeviceMembers.GetValueOrDefault(code);

    /// <summary>
    /// The member that names the player in whose name a task acts: the content's "userId", or where it has none the user of
    /// the address's tail; null for a task that is open to all.
    /// </summary>
    internal static string? SenderMemberOf(TaskCode code) =>
        OpenTasks.Contains(code) ? null : SenderMembers.GetValueOrDefault(code, UserMember);

    /// <summary>The device id that a request or a socket's handshake shows; null for none, or for more than one.</summary>
    public static string? DeviceOf(HttpRequest http) => http.Headers[Header] is [var device] ? device : null;

    /// <summary>
    /// Passes a request whose task acts in no player's name, or whose header shows a device of the player it names. A task
    /// whose message carries the device id must name one of theirs there too: the game sends the same id in both, and a
    /// message that claims another device than the one sending it is not the game's.
    /// </summary>
    /// <exception cref="Refusal">
    /// The device is missing or not the account's, which the game answers by registering again; nothing has changed.
    /// </exception>
    public void Check(TaskRequest request)
    {
        if (SenderOf(request) is not { } sender)
            return;
        var own = DigestsOf(sender);
        if (!IsAmong(own, request.Device) || (MemberOf(request.Code) is { } carried && !IsAmong(own, request.Text(carried))))
            throw Refusal.UnknownUser();
    }

    /// <summary>Whether a device is one of an account's. No account has a device, so one that does not exist has none.</summary>
    public bool IsOwn(int userId, string? device) => IsAmong(DigestsOf(userId), device);

    /// <summary>The same player as the task's handler takes for its sender; no account's id where the member is missing.</summary>
    private static int? SenderOf(TaskRequest request) => SenderMemberOf(request.Code) switch
    {
        null => null,
        UserMember => request.UserId,
        var member => request.Int(member, fallback: 0),
    };

    // Every digest is compared, and all have one length whatever the id's, so that how long the check takes tells nothing of
    // how much of a guess was right.
    private static bool IsAmong(List<byte[]> own, string? device)
    {
        if (device is null)
            return false;
        byte[] sent = Digest(device);
        bool isOwn = false;
        foreach (byte[] each in own)
            isOwn |= CryptographicOperations.FixedTimeEquals(each, sent);
        return isOwn;
    }

    private List<byte[]> DigestsOf(int userId) => [.. accounts.Devices(userId).Select(Digest)];

    private static byte[] Digest(string device) => SHA256.HashData(Encoding.UTF8.GetBytes(device));
}
