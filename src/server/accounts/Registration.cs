using System.Globalization;
using System.Text;

namespace Velmoro.Server;

/// <summary>Gives a device its user id, always the same one, and notes the player's name.</summary>
public sealed class Registration(AccountStore accounts) : Feature
{
    private const int LongestDeviceId = 128;
    private const int LongestNickname = 24;

    public override void MapTasks(TaskRouter tasks) => tasks.Map(TaskCode.Register, request => Register(request));

    // Names go to other players inside replies that lose their backslashes, so nothing that JSON would escape is kept; nor
    // anything unseen (controls, zero widths, turns of writing direction) with which one player could pass for another.
    internal static string Clean(string nickname) => string.Concat(nickname.EnumerateRunes()
        .Where(letter => letter.Value is not ('"' or '\\') && !IsUnseen(letter))
        .Take(LongestNickname)).Trim();

    /// <summary>The account that a device which has lost its id names, and the digest of that id.</summary>
    private static (int, string)? ClaimIn(TaskRequest request) =>
        request.Text("lastHardid") is { Length: > 0 } digest && request.Int("userId", -1) is > 0 and var account
            ? (account, digest)
            : null;

    private static bool IsUnseen(Rune letter) => Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private int Register(TaskRequest request)
    {
        string device = request.Text("hardid");
        string nickname = Clean(request.Text("nickName"));
        if (device.Length is 0 or > LongestDeviceId)
            throw Refusal.Malformed("there is no usable device id");

        int id = accounts.Register(device, ClaimIn(request));
        if (nickname.Length > 0)
            accounts.Use(id, account => account.Nickname = nickname);
        return id;
    }
}
