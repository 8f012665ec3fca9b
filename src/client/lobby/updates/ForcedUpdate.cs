namespace Velmoro.Client;

/// <summary>Tells whether the cloud wants this client updated before it plays online.</summary>
public static class ForcedUpdate
{
    private const string Section = "section_update";

    /// <summary>Answers whether this client may play online, and offers the update when not.</summary>
    public static bool CheckVersion()
    {
        string link = _getUpdateUrl();
        if (link.Length == 0)
            return true;
        GameLogic.SetUpdateUrl(link);
        UIManager.CreateUI(UIType.UI_UpdateTips);
        return false;
    }

    /// <summary>Where the update is; empty when none is to be offered.</summary>
    public static string _getUpdateUrl()
    {
        if (AnalyticsUtils.m_channel == ChannelType.CN)
            return "";
        string text = DeviceHelper.getCloudData(DeviceHelper.CloudFunction, Section);
        if (text.Length == 0)
            return None($"no cloud section '{Section}'.");

        Debugger.Log($"[update] cloud data = {text}");
        var section = JsonTree.Parse(text);
        if (section["version"].Text is not { } lastOutdated)
            return None("no version in json.");
        if (section["url"].Text is not { } url)
            return None("no url in json.");
        Version local = new(DeviceHelper.getVersionCode()), cloud = new(lastOutdated);
        if (!IsOutdated(local, cloud))
            return None($"{local} is past {cloud}.");
        Debugger.Log($"[update] url = {url}");
        return url;
    }

    /// <summary>
    /// A section that cannot be compared with this client offers nothing, so that a slip in the cloud's text never keeps the
    /// player out of a mode.
    /// </summary>
    private static bool IsOutdated(Version local, Version lastOutdated)
    {
        try
        {
            return local <= lastOutdated;
        }
        catch (FormatException)
        {
            Debugger.Log($"[update] '{local}' and '{lastOutdated}' cannot be compared.");
            return false;
        }
    }

    private static string None(string reason)
    {
        Debugger.Log($"[update] {reason}");
        return "";
    }
}
