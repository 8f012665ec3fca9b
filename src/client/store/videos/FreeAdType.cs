namespace Velmoro.Client;

/// <summary>The state of an offer of diamonds for a video.</summary>
public enum FreeAdType
{
    UI_TYPE_NOVEDIO,

    /// <summary>There are videos left today.</summary>
    UI_TYPE_SEEVEDIO,

    /// <summary>There are none until the next UTC day.</summary>
    UI_TYPE_COUNTDOWN,
    UI_TYPE_NETFAIL,
}
