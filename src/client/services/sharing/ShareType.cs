namespace Velmoro.Client;

/// <summary>Where something is shared.</summary>
public enum ShareType
{
    SHARE_MESSAGER,
    SHARE_FACEBOOK,
    SHARE_TWITTER,
    SHARE_WECHAT,
    SHARE_QQ,

    /// <summary>The device's own share sheet.</summary>
    SHARE_SYSTEM,
    SHARE_SINA_WEIBO,
    SHARE_WECHAT_TIMELINE,
    SHARE_QZONE,
    SHARE_INSTAGRAM,
}
