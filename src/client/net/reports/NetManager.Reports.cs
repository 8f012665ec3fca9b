using System.Security.Cryptography;
using System.Text;

namespace Velmoro.Client;

public sealed partial class NetManager
{
    /// <summary>
    /// The digest in upper-case hexadecimal, each byte without its leading zero, as the report server computes it.
    /// </summary>
    public static string MD5Encrypt32(string text) =>
        string.Concat(MD5.HashData(Encoding.UTF8.GetBytes(text)).Select(piece => piece.ToString("X")));

    /// <summary>Sends a quality report on its own loop, so that it never delays a request, and answers its address.</summary>
    public string reportNetworkDelay(HttpTaskType code, int reportType, string content)
    {
        string device = Uri.EscapeDataString(DeviceHelper.getDeviceId());
        string sign = MD5Encrypt32(Deployment.Current.reportSigningKey);
        string url = $"{NetConfig.ReportUrl}/velmoroAgent/report"
            + $"?appId=velmoro&protocolVer={reportType}&hardid={device}&version=1&sign={sign}";
        sendHttpTask(url, new Request(code, Content(content, code), null), NetConfig.HttpName_2);
        return url;
    }
}
