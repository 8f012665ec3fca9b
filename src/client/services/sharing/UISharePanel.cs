/*
 * Sends a picture of the result to the app whose button was pressed. A click handler names its
 * target, ShareThrough checks that the app behind it is supported, and Share composes the picture
 * and hands its path on. The content type, rank and kills are read only at the click, so an opener
 * may set them at any time before that.
 */
namespace Velmoro.Client;

public enum SHARE_CONTENT_TYPE { SHARE_CONTENT_TYPE_NONE, SHARE_CONTENT_TYPE_SCORE, SHARE_CONTENT_TYPE_RANK }

/// <summary>Asks where to share a picture of the result. A press on its background closes it.</summary>
public sealed class UISharePanel : Component
{
    private int m_nRank, m_nKills;
    private bool m_bCloseFlag;

    public SHARE_CONTENT_TYPE ShareContentType { get; set; }

    /// <summary>The whole percentage of players that a score beats; 1 when the table does not say.</summary>
    public static int BeatPercentage(IReadOnlyList<BeatData> rows, int score) =>
        BeatData.RatioFor(rows, score).Split('%') is [var number, _, ..] && float.TryParse(number, out float share)
            ? (int)share
            : 1;

    public void setRankAndKill(int nRank, int nKills) => (m_nRank, m_nKills) = (nRank, nKills);

    public void onClickQQBtn() => ShareThrough(ShareType.SHARE_QQ, ShareType.SHARE_QQ);

    public void onClickQZoneBtn() => ShareThrough(ShareType.SHARE_QQ, ShareType.SHARE_QZONE);

    public void onClickWechatBtn() => ShareThrough(ShareType.SHARE_WECHAT, ShareType.SHARE_WECHAT);

    public void onClickTimeLineBtn() => ShareThrough(ShareType.SHARE_WECHAT, ShareType.SHARE_WECHAT_TIMELINE);

    public void onClickSystemBtn() => Share(ShareType.SHARE_SYSTEM);

    public void Close()
    {
        // PopUI is not told which panel to close, so a second press must not reach it.
        if (m_bCloseFlag)
            return;
        m_bCloseFlag = true;
        UIManager.PopUI();
    }

    protected override void WhenCreated() => PointerListener.On(Owner).OnClick = _ => Close();

    /// <summary>
    /// The app to check can differ from the target: QZone is reached through QQ, so without QQ a
    /// press on the QZone button shares as SHARE_SYSTEM.
    /// </summary>
    private void ShareThrough(ShareType app, ShareType target) =>
        Share(ShareHelper.isSupportShareType(app) ? target : ShareType.SHARE_SYSTEM);

    private void Share(ShareType target)
    {
        if (ComposePicture() is { Length: > 0 } path)
            ShareHelper.shareImg(target, path, "");
        else
            Debugger.Log("Making the share picture failed.");
    }

    /// <summary>
    /// Gives "" for a content type without a picture, which Share reports just like a failed
    /// composition.
    /// </summary>
    private string ComposePicture()
    {
        int score = UserDataManager.Instance.getFinalScore();
        return ShareContentType switch
        {
            SHARE_CONTENT_TYPE.SHARE_CONTENT_TYPE_RANK => MerageImage.Instance.merageRank(m_nRank, m_nKills),
            SHARE_CONTENT_TYPE.SHARE_CONTENT_TYPE_SCORE =>
                MerageImage.Instance.merageScore(score, BeatPercentage(GameValues.Instance.m_beatList, score)),
            _ => "",
        };
    }
}
