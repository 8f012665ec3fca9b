namespace Velmoro.Server;

/// <summary>Serves the notices in the player's language, and pays each of their reward rows once.</summary>
public sealed class NoticeBoard(AccountStore accounts, ServerSettings settings, EventCalendar calendar) : Feature
{
    private const int Collect = 1;
    private const int Collected = 500, Expired = 501, NotCollected = 502;

    private readonly Rules _rules = settings.Read<Rules>("notices");

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.Notices, request => accounts.UseAsync(request.UserId, account => Board(account, request)));
        tasks.Map(TaskCode.NoticeReward, request => accounts.UseAsync(request.UserId, account => Reward(account, request)));
    }

    // Tabs make the board open at launch, so they go only to a client that lacks them. One that is still in the
    // tutorial would save them unseen, and is told that it is up to date.
    private object Board(Account account, TaskRequest request)
    {
        if (!calendar.Runs(LiveEvent.Notices))
            return new { version = "off" };
        if (request.Text("version") == _rules.Version || !account.Profile.FinishedTutorial)
            return new { version = request.Text("version") };
        string language = request.Text("language");
        return new { version = _rules.Version, tabs = _rules.Tabs.Select((notice, place) => notice.Describe(place, language)) };
    }

    private object Reward(Account account, TaskRequest request)
    {
        var (tabId, row) = (request.Int("tabId"), request.Int("actBussId"));
        var gift = _rules.Tabs.Find(notice => notice.Id == tabId)?.Rewards.Find(reward => reward.Id == row);
        if (gift is null || !calendar.Runs(LiveEvent.Notices))
            throw new Refusal(Expired, $"{row}");

        var taken = account.Topic<NoticeRewards>().Taken;
        if (!taken.Add($"{tabId}/{row}"))
            throw new Refusal(Collected, $"{row}");

        // As every refusal does, this undoes the note above.
        if (request.Int("type") != Collect)
            throw new Refusal(NotCollected, $"{row}");
        gift.GiveTo(account);
        return new { coin = gift.Coins, diamond = gift.Diamonds, actBussId = row, tabId };
    }

    private sealed class NoticeRewards
    {
        public SortedSet<string> Taken { get; init; } = [];
    }

    private sealed class Rules
    {
        public string Version { get; init; } = "";

        public List<Notice> Tabs { get; init; } = [];
    }
}
