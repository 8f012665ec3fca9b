namespace Velmoro.Client;

/// <summary>Where an ad is offered.</summary>
public enum AD_SENCE
{
    /// <summary>The interstitial.</summary>
    SENCE_IMAGE = 1,
    SENCE_OFFLINE_RELIVE = 6,
    SENCE_ONLINE_RELIVE = 7,
    SENCE_ROYALE_RESULT_DOUBLE = 8,

    /// <summary>The free-diamond panel.</summary>
    SENCE_STORE_VIDEO = 9,

    /// <summary>The dialog for a player who is short of diamonds.</summary>
    SENCE_STORE_ByStore = 10,

    /// <summary>The store, and the scene with which every video is requested from its source.</summary>
    SENCE_LOGIN_VIDEO = 11,
    SENCE_GIFTBOX_OFFLINE_VIDEO = 12,
    SENCE_GIFTBOX_5V5_VIDEO = 13,
    SENCE_STORE_DOUBLE = 13,
    SENCE_GIFTBOX_ONLINE_VIDEO = 14,
}
