/*
 * Turns a configured notice into the object that the client shows; NoticeBoard calls Describe for
 * each tab and does the paying itself. What is filled in decides the kind of page, with rewards
 * before a picture and a picture before text. Only one of announceContent and announceActive is
 * set, and the other is null. Texts are picked by language through Translations.
 */
namespace Velmoro.Server;

/// <summary>A row of coins and diamonds on a notice.</summary>
public sealed class NoticeReward : Gift
{
    /// <summary>
    /// NoticeBoard finds the row by this number and notes it as taken together with the notice's
    /// Id. It must be unique within its notice, and changing it would let the row be collected
    /// again.
    /// </summary>
    public int Id { get; init; }
}

/// <summary>One tab of the notice board, as the settings say it: rewards, else a picture, else a text.</summary>
public sealed class Notice
{
    private const int TextPage = 1, PicturePage = 2, ActivityPage = 3;
    private const int NoButton = 1, HasButton = 2;
    private const int OpensLink = 2, Jumps = 3;
    private const int Horn = 1, GiftBox = 2;

    public int Id { get; init; }

    public Dictionary<string, string> Tab { get; init; } = [];

    public Dictionary<string, string> Title { get; init; } = [];

    public Dictionary<string, string> Text { get; init; } = [];

    public string? Picture { get; init; }

    public Dictionary<string, string> Button { get; init; } = [];

    public string? Link { get; init; }

    public string? Jump { get; init; }

    public bool ShowsHorn { get; init; }

    public List<NoticeReward> Rewards { get; init; } = [];

    public object Describe(int place, string language) => new
    {
        id = Id,
        sort = place,
        tabDocName = Tab.In(language),
        subDocName = Title.In(language),
        tabType = Rewards.Count > 0 ? ActivityPage : Picture is null ? TextPage : PicturePage,
        announceContent = Rewards.Count > 0 ? null : DescribeContent(language),
        announceActive = Rewards.Count > 0 ? DescribeActivity(language) : null,
    };

    private static object DescribeRow(NoticeReward row)
    {
        (Currency Currency, int Amount)[] parts = [(Currency.Coins, row.Coins), (Currency.Diamonds, row.Diamonds)];
        // Both lists below come from this one, so they stay in step: 100 coins and 0 diamonds give
        // one type and one number.
        var paid = parts.Where(part => part.Amount > 0).ToList();
        return new
        {
            id = row.Id,
            rewardTypes = paid.Select(part => (int)part.Currency),
            rewardNums = paid.Select(part => part.Amount),
        };
    }

    /// <summary>
    /// Serves text and picture pages alike. A Link takes precedence over a Jump, and with neither
    /// btnType still says Jumps, while button tells whether there is one at all.
    /// </summary>
    private object DescribeContent(string language) => new
    {
        subjectDocName = Text.In(language),
        imgId = Picture,
        button = Button.Count > 0 ? HasButton : NoButton,
        btnDocName = Button.In(language),
        btnType = Link is null ? Jumps : OpensLink,
        btnUrl = Link,
        btnPageId = Jump,
    };

    /// <summary>
    /// Each line of the text becomes an entry of its own in docNames.
    /// </summary>
    private object DescribeActivity(string language) => new
    {
        id = Id,
        icon = ShowsHorn ? Horn : GiftBox,
        docNames = Text.In(language).Split('\n'),
        announceActiveTypes = Rewards.Select(DescribeRow),
    };
}
