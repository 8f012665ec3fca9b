namespace Velmoro.Client;

/// <summary>The kind of a notice's page.</summary>
public enum eNoticeTabType { TabText = 1, TabImg, TabActive }

/// <summary>The picture of an activity page.</summary>
public enum eNoticeActiveIconType { ActiveHorn = 1, ActiveGiftBox }

/// <summary>The currency of a notice's reward.</summary>
public enum eNoticeBtnReceiveType { ReceiveGold = 1, ReceiveDiamond }

/// <summary>The reply with the notice board, which is also how the board is saved.</summary>
public sealed class NoticePanelData : ServerDataBaseContent<NoticeData>;

/// <summary>The notice board.</summary>
public sealed class NoticeData
{
    public string? version;
    public List<SingleNoticePanelData>? tabs;
}

/// <summary>One tab of the board, with its page.</summary>
public sealed class SingleNoticePanelData
{
    public int id;
    public int sort;

    /// <summary>The tab's caption.</summary>
    public string? tabDocName;

    /// <summary>An <see cref="eNoticeTabType"/>.</summary>
    public int tabType;

    /// <summary>The page's title.</summary>
    public string? subDocName;

    public AnnounceContent? announceContent;
    public AnnounceActive? announceActive;
}

/// <summary>What a text or picture page shows.</summary>
public sealed class AnnounceContent
{
    public string? subjectDocName;
    public string? imgId;

    /// <summary>2 when the page has a button.</summary>
    public int button;

    public string? btnDocName;

    /// <summary>2 opens <see cref="btnUrl"/>, 3 jumps to <see cref="btnPageId"/>.</summary>
    public int btnType;

    public string? btnUrl;
    public string? btnPageId;
}

/// <summary>What an activity page shows: a few lines, and rows of rewards.</summary>
public sealed class AnnounceActive
{
    public int id;

    /// <summary>An <see cref="eNoticeActiveIconType"/>.</summary>
    public int icon;

    public List<string>? docNames;
    public List<AnnounceActiveType>? announceActiveTypes;
}

/// <summary>One row of rewards, collected together.</summary>
public sealed class AnnounceActiveType
{
    public int id;

    /// <summary>An <see cref="eNoticeBtnReceiveType"/> for each amount.</summary>
    public List<int>? rewardTypes;

    public List<int>? rewardNums;
}

/// <summary>The reply to a claim, or to the question whether a row is still open.</summary>
public sealed class NoticePanelReceiveData : ServerDataBaseContent<NoticeReceiveData>;

/// <summary>The amounts that a row has paid.</summary>
public sealed class NoticeReceiveData
{
    public int coin;
    public int diamond;
    public int actBussId;
}
