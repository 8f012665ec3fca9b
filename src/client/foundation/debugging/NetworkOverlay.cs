/*
 * Builds its lines anew from the network state in each frame and draws them in one column, so only
 * the delay text is kept between frames. That text comes by event: onUpdateDelayTime, registered
 * from creation to destruction, stores it, and Lines yields it with the rest.
 */
namespace Velmoro.Client;

/// <summary>Writes the frame rate and the state of the connection over the game.</summary>
public sealed class NetworkOverlay : Component
{
    private const float FontSize = 30;
    private const float Margin = 10;
    private const float LinePitch = 40;
    private const string DelayCaption = "延迟：";

    /// <summary>
    /// Shows the bare caption until a first positive delay has been measured.
    /// </summary>
    private string deltaTimeStr = DelayCaption;

    /// <summary>A count of bytes in the largest unit that it fills, cut to two decimals.</summary>
    public static string Traffic(long bytes) => bytes switch
    {
        < 1 << 10 => $"{bytes}B",
        < 1 << 20 => $"{bytes * 100 / (1 << 10) / 100f}KB",
        < 1 << 30 => $"{bytes * 100 / (1 << 20) / 100f}MB",
        _ => $"{bytes * 100 / (1 << 30) / 100f}GB",
    };

    protected override void WhenCreated() =>
        EventDispatcher.instance.AddEventListener(EventNameList.eEventUpdateDelayTime, onUpdateDelayTime);

    protected override void WhenDestroyed() =>
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventUpdateDelayTime, onUpdateDelayTime);

    protected override void EveryFrame()
    {
        // Rows are numbered as the lines come, so a line left out moves the later ones up. Row 3
        // is drawn at 10 + 40 * 3 = 130.
        foreach (var (row, line) in Lines().Index())
            DebugOverlay.Write(line, new Vector2(Margin, Margin + LinePitch * row), FontSize, Color.Black);
    }

    private void onUpdateDelayTime(object? _)
    {
        // A difference of zero or less, as when the send time is the newer of the two, leaves the
        // last text standing.
        long delay = TempNetData.Instance.receiveTime - TempNetData.Instance.sendTime;
        if (delay > 0)
            deltaTimeStr = DelayCaption + delay;
    }

    /// <summary>
    /// As an iterator it runs along with the drawing loop, and reads each value just before its
    /// line is written.
    /// </summary>
    private IEnumerable<string> Lines()
    {
        var play = TempNetData.Instance;
        yield return $"fps : {ReportServer.Instance.fps}";
        yield return $"解析时间：{play.jsonTime}ms";
        yield return $"上传时间：{play.uploadTime}ms";
        yield return $"流量：{Traffic(play.flow)}";
        yield return $"房间号：{play.roomId}";
        yield return deltaTimeStr;
        yield return $"id: {play.entityId}";
        yield return $"ip: {NetConfig.HttpUrl}";
        if (play.myHero is { } hero)
        {
            yield return $"fight: {hero.fightNum}";
            yield return $"skinId: {hero.skinId}";
        }

        var net = NetManager.Instance;
        yield return $"up shake: {net.isUpstreamOverstock()}";
        yield return $"down shake: {net.isDownstreamShake()}";
        yield return $"net slow: {net.isNetSlow()}, delay = {net.getDelay()}";
        yield return $"net displacement: {net.isDisplacementOverLarge()}";
        yield return $"net average: {net.isWarningAverageQualityBad()}";
        yield return $"up interval: {net.UpstreamInterval}";
        yield return $"diagnose open: {net.m_bDiagnoseOpen}";
        yield return $"max diagnose capacity: {net.MaxDiagnoseCapacity}";
        // Without a player the line is left out; being the last, it moves no other.
        if (BattleManager.Instance._player.OrNull() is { } player)
            yield return $"player cur pos {player.Position:F1}";
    }
}
