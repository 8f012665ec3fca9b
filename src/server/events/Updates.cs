namespace Velmoro.Server;

/// <summary>Announces the newest client, and rewards each account once for coming from an older one.</summary>
public sealed class Updates(AccountStore accounts, ServerSettings settings, EventCalendar calendar) : Feature
{
    private readonly Rules _rules = settings.Read<Rules>("updates");

    public override void MapTasks(TaskRouter tasks)
    {
        // The board needs no account: it is asked for before a device has registered.
        tasks.Map(TaskCode.UpdateBoard, request => calendar.Runs(LiveEvent.UpdateBoard) ? Board(request.Text("language")) : null);
        tasks.Map(TaskCode.UpdateReward, request => accounts.UseAsync(request.UserId, Reward));
    }

    private object Board(string language) => new
    {
        clientVersion = _rules.Version,
        channelDownload = _rules.Download,
        title = _rules.Title.In(language),
        content = _rules.Text.In(language),
        quantum = 0,
    };

    /// <summary>Answers totals, so a request that is sent again is harmless.</summary>
    private object Reward(Account account)
    {
        var reward = account.Topic<UpdateReward>();
        if (!reward.IsGiven)
            _rules.Reward.GiveTo(account);
        reward.IsGiven = true;
        return new { diamond = account.Diamonds, skinList = string.Join(',', account.Profile.Skins) };
    }

    private sealed class UpdateReward
    {
        public bool IsGiven { get; set; }
    }

    private sealed class Rules
    {
        public string Version { get; init; } = "";

        public string Download { get; init; } = "";

        public Dictionary<string, string> Title { get; init; } = [];

        public Dictionary<string, string> Text { get; init; } = [];

        public Gift Reward { get; init; } = new();
    }
}
