using System.Globalization;
using System.Text;

namespace Velmoro.Server;

/// <summary>Gives a device its user id, always the same one, and notes the player's name.</summary>
public sealed class Registration(AccountStore accounts) : Feature
{
    private const int LongestDeviceId = 128;
    private const int LongestNickname = 24;

    public override void MapTasks(TaskRouter tasks) => tasks.Map(TaskCode.Register, Register);

    // Unicode's default-ignorable code points, which show nothing; those of the categories that IsUnseen takes are here too.
    // Then the characters that are drawn as nothing though they are letters or symbols: the braille blank, the Khitan
    // filler and the null notehead, beside the Hangul fillers above.
    private static readonly (int First, int Last)[] Ignorable =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x3164, 0x3164), (0xFE00, 0xFE0F), (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
        (0x2800, 0x2800), (0x16FE4, 0x16FE4), (0x1D159, 0x1D159),
    ];

    // Names go to other players inside replies that lose their backslashes, so nothing that JSON would escape is kept; nor
    // anything unseen (controls, zero widths, turns of writing direction, fillers) with which one player could pass for
    // another. A name that is left blank is no name.
    internal static string Clean(string nickname)
    {
        var seen = string.Concat(nickname.EnumerateRunes()
            .Where(letter => letter.Value is not ('"' or '\\') && !IsUnseen(letter)));
        return string.Concat(seen.Trim().EnumerateRunes().Take(LongestNickname)).TrimEnd();
    }

    /// <summary>The account that a device which has lost its id names, and the digest of that id.</summary>
    private static (int, string)? ClaimIn(TaskRequest request) =>
        request.Text("lastHardid") is { Length: > 0 } digest && request.Int("userId", -1) is > 0 and var account
            ? (account, digest)
            : null;

    private static bool IsUnseen(Rune letter) => Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || Ignorable.Any(range => letter.Value >= range.First && letter.Value <= range.Last);

    private async Task<int> Register(TaskRequest request)
    {
        string device = request.Text("hardid");
        string nickname = Clean(request.Text("nickName"));
        if (device.Length is 0 or > LongestDeviceId)
            throw Refusal.Malformed("there is no usable device id");

        int id = await accounts.RegisterAsync(device, ClaimIn(request));
        if (nickname.Length > 0)
            await accounts.UseAsync(id, account => account.Nickname = nickname);
        return id;
    }
}
