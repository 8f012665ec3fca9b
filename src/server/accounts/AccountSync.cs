/*
 * Answers the sync task in two steps inside one use of the account: what the device sent is merged
 * into the profile first, then the reply is built from the result, so the client gets back the
 * merged state. Balances and unlocked heroes are read from the device only while the account has
 * not synced; the chosen hero, tutorial flag, time zone and arena statistics are taken in at every
 * sync. Other features add their own parts to the reply through AddToSync.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>
/// Brings a client and its account in line. The server owns balances and heroes, taking over the device's at first
/// sight; of each arena statistic the larger value wins.
/// </summary>
public sealed class AccountSync(AccountStore accounts, GameTables tables, Lazy<Feature[]> features) : Feature
{
    private const int ArenaCount = 5;
    /// <summary>
    /// The wire carries the zone plus 12, so 0 to 26 stands for UTC-12 to UTC+14.
    /// </summary>
    private const int TimeZoneBias = 12, EarliestZone = 14;

    private static readonly string[] Statistics =
    [
        "unlock", "maxonlineScore", "maxofflineScore", "killonline", "killoffline", "killonlineover", "killofflineover",
        "maxHPonline", "maxHPoffline", "gameNumber",
    ];

    public override void MapTasks(TaskRouter tasks) => tasks.Map(TaskCode.Sync, request =>
        accounts.UseAsync(request.UserId, account =>
        {
            TakeIn(account, request);
            return Describe(account);
        }));

    /// <summary>
    /// Arenas are matched by position, not by any id sent; entries past the fifth are ignored.
    /// </summary>
    private static void MergeArenas(List<Dictionary<string, int>> stored, IEnumerable<Members> sent)
    {
        foreach (var (index, arena) in sent.Take(ArenaCount).Index())
        {
            // The index never passes the count, as each missing arena is added before the next is
            // reached.
            if (index == stored.Count)
                stored.Add(new() { ["arenaId"] = index + 1 });
            // A statistic that is missing reads as 0 and so cannot lower the stored one.
            foreach (string statistic in Statistics)
                stored[index][statistic] = Math.Max(stored[index].GetValueOrDefault(statistic), arena.Int(statistic, 0));
        }
    }

    private void TakeIn(Account account, TaskRequest request)
    {
        var profile = account.Profile;
        var (coins, diamonds) = (request.Amount("coin"), request.Amount("diamond"));
        if (!account.HasSynced)
        {
            account.Adopt(coins, diamonds);
            var unlocked = request.List("skinData").Where(skin => skin.Int("unlock", 0) == 1).Select(skin => skin.Int("id"));
            // Ids that the skin table lacks are dropped.
            profile.Skins.UnionWith(unlocked.Where(tables.Skins.ContainsKey));
        }

        // Checked after the takeover, so a hero just adopted can be chosen; one not owned leaves
        // the current choice standing.
        int chosenSkin = request.Int("currentSkinId", Profile.FirstSkin);
        if (profile.Skins.Contains(chosenSkin))
            profile.CurrentSkin = chosenSkin;

        // On the wire, a non-zero "isNewUser" means that the player is not new.
        profile.FinishedTutorial |= request.Int("isNewUser", 0) != 0;
        // A sent 20 gives 8, 40 is clamped to 26 and gives 14, and a missing value gives 0.
        profile.HoursFromUtc =
            Math.Clamp(request.Int("timeZone", TimeZoneBias), 0, TimeZoneBias + EarliestZone) - TimeZoneBias;
        MergeArenas(profile.Arenas, request.Object("arenaData").List("list"));
    }

    /// <summary>
    /// Features may credit the account here, so this must run while the account is in use.
    /// </summary>
    private JsonObject Describe(Account account)
    {
        var reply = new JsonObject();
        foreach (var feature in features.Value)
            feature.AddToSync(account, reply);

        // Last, so that the balances include whatever a feature has just credited.
        var profile = account.Profile;
        reply.SetAll(new
        {
            gamedata = new { coin = account.Coins, diamond = account.Diamonds, skinList = string.Join(',', profile.Skins) },
            arenaData = profile.Arenas,
            isNewUser = profile.FinishedTutorial ? 1 : 0,
            firstCharge = profile.HasPurchased ? 1 : 0,
        });
        return reply;
    }
}
