namespace Velmoro.Client;

/// <summary>One row of the diamond table: something sold for real money, or the diamonds for a video.</summary>
public sealed record DiamondItemData
{
    /// <summary>The values of <see cref="type"/>.</summary>
    public const int Pack = 0, FreeVideo = 1, WeekCard = 2, PermanentCard = 3;

    /// <summary>The values of <see cref="isShow"/>.</summary>
    public const int Unlisted = 0, InStore = 1, AlsoInStore = 2, HeroOffer = 3, OneDollarDeal = 4;

    /// <summary>The product's id in the host's store, and the stem of a card's text ids.</summary>
    public string id = "";

    public int type;
    public int isShow;

    /// <summary>The store's tab: 1 diamonds, 2 cards.</summary>
    public int cardType;

    /// <summary>The badge: 0 none, 1 hot, 2 free.</summary>
    public int tag;

    /// <summary>Diamonds granted at once.</summary>
    public int count;

    /// <summary>Diamonds that a week card pays each day.</summary>
    public int weekCardcount;

    /// <summary>What follows "gem" in the sprite's name; for a hero offer, the skin's id.</summary>
    public string picId = "";

    /// <summary>Stands in until the host's store has named its price.</summary>
    public string price = "";

    /// <summary>The discount; empty for none.</summary>
    public string zhekou = "";

    public string description = "";
}
