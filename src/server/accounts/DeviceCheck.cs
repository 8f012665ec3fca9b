using System.Security.Cryptography;
using System.Text;

namespace Velmoro.Server;

/// <summary>
/// Refuses a task that the game sends with the id of its device, unless that device is the account's: the one that it was
/// made for, or one that has joined it after losing its id. The protocol has no login, so the device id is the only key
/// that a sender can show; tasks that do not carry it are not checked.
/// </summary>
public sealed class DeviceCheck(AccountStore accounts)
{
    /// <summary>The tasks whose requests carry the sender's device id, with the member that holds it.</summary>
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

    /// <summary>The member in which a task carries the device id; null for one that carries none.</summary>
    internal static string? MemberOf(TaskCode code) => DeviceMembers.GetValueOrDefault(code);

    /// <summary>Passes a request whose task carries no device id, or whose device is its account's.</summary>
    /// <exception cref="Refusal">The device is missing or not the account's, which the game answers by registering again.</exception>
    public void Check(TaskRequest request)
    {
        if (MemberOf(request.Code) is not { } member)
            return;
        byte[] sent = Fingerprint(request.Text(member));
        bool isOwn = false;
        foreach (string device in accounts.Devices(request.UserId))
            isOwn |= CryptographicOperations.FixedTimeEquals(Fingerprint(device), sent);
        if (!isOwn)
            throw Refusal.UnknownUser();
    }

    // Of one length whatever the id's, so that how long a comparison takes tells nothing of how much of a guess was right.
    private static byte[] Fingerprint(string device) => SHA256.HashData(Encoding.UTF8.GetBytes(device));
}
