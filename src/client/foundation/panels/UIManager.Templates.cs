/*
 * Maps a panel type to the path of the template that CreateUI instantiates under the UI root.
 * CreateUI asks TemplateOf before it checks MayOpen, so a null here ends the call with nothing
 * prepared, created or pushed on a stack. Two types may share one template: UI_DiamondStore and
 * UI_GlodCoinStore both give StorePanel, and Complete tells them apart afterwards by setting
 * mStoreType. A new panel type needs an arm here, or CreateUI answers null for it.
 */
using static Velmoro.Client.UIType;

namespace Velmoro.Client;

public static partial class UIManager
{
    /// <summary>
    /// Compared with NetForNotice.GetChannel() on each lookup of UI_ChristmasPanel. Channel 8
    /// matches the guarded arm and gets ChristmasPanel_hw; any other channel, say 7, fails the
    /// guard and falls through to the plain arm below it. The guarded arm has to stay above the
    /// plain one, because a switch takes the first arm that matches.
    /// </summary>
    private const int ChannelWithOwnHolidayPanel = 8;

    /// <summary>A panel's template; null for a type that opens nothing.</summary>
    public static string? TemplateOf(UIType type) => type switch
    {
        UI_Start => "UIPanels/LoginPanel",
        UI_ChooseSkinPanel => "UIPanels/ChooseSkinPanel",
        UI_SettingPanel => "UIPanels/SetingPanel",
        UI_GameOver => "UIPanels/GameOverPanel",
        UI_Team => "UIPanels/TeamPanel",
        UI_CreateTeam => "UIPanels/TeamCreatePanel",
        UI_TeamSelectTips => "UIPanels/TeamTips2",
        UI_FreeAd => "UIPanels/AdPanel",
        UI_RoomOver => "UIPanels/RoomOverPanel",
        UI_Team5V5Panel => "UIPanels/Team5V5Panel",
        UI_Team5V5Pre => "UIPanels/Team5V5PlanPanel",
        UI_Team5V5Over => "UIPanels/Team5V5OverPanel",
        UI_TimeActiviyPanel => "UIPanels/TimerActivityPanel",
        UI_UpdateTips => "UIPanels/UpdateTips",
        UI_NetBadTips => "UIPanels/Tips_button1",
        UI_CommonTips => "UIPanels/CommonTipsPanel",
        UI_MessageTips => "UIPanels/MessageTips",
        UI_Team5V5Return => "UIPanels/ReturnGame",
        UI_MoreGames => "UIPanels/MoreGamePanel",
        UI_SingleLimitedResultView => "UIPanels/TimerOverPanel",
        UI_DiamondStore => "UIPanels/StorePanel",
        UI_GlodCoinStore => "UIPanels/StorePanel",
        UI_newMoneySystem => "UIPanels/GiftPanel",
        UI_GIFT_BOX => "UIPanels/BoxPanel",
        UI_FirstCharge => "UIPanels/FirstPayPanel",
        UI_FirstChargeSuc => "UIPanels/FirstPayPanel2",
        UI_UpdateTips2 => "UIPanels/UpdateTips2",
        UI_NewHeroPanel => "UIPanels/NewHeroPanel",
        UI_RelivePanel => "UIPanels/ResurrectionPanel",
        UI_RelivePanel2 => "UIPanels/ResurrectionPanel2",
        UI_SharePanel => "UIPanels/SharePanel",
        UI_NoticePanel => "UIPanels/NoticePanel",
        UI_BattleRoyalePanel => "UIPanels/BattleRoyalePanel",
        UI_BattleRoyaleEndPanel => "UIPanels/BattleRoyaleOverPanel",
        UI_QualifyingReady => "UIPanels/TeamQualifyingPanel",
        UI_QualifyingSelect => "UIPanels/TeamQualifyingSelectPanel",
        UI_QualifyInfo => "UIPanels/QualifyingInfoPanel",
        UI_GuideEnd => "UIPanels/GuideEndPanel",
        UI_QualifyingRewardInfo => "UIPanels/TeamQualifyingInfoPanel",
        UI_QualifyingSettlement => "UIPanels/TeamQualifyingOverPanel",
        UI_QualifyingSeasonSettlement => "UIPanels/QualifyingInfoPanel",
        UI_BuyHeroActivities => "UIPanels/ChristmasHeroPanel",
        UI_ChristmasPanel when NetForNotice.GetChannel() == ChannelWithOwnHolidayPanel => "UIPanels/ChristmasPanel_hw",
        UI_ChristmasPanel => "UIPanels/ChristmasPanel",
        UI_SevenLoginActivity => "UIPanels/ContinuousLoginPanel",
        UI_TheatrePanel => "UIPanels/TheatrePanel",
        UI_OneDollarPanel => "UIPanels/YiYuanPanel",
        UI_BuyHeroPanel => "UIPanels/LimitedtimeSalePanel",
        _ => null,
    };
}
