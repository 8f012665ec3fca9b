using static Velmoro.Client.UIType;

namespace Velmoro.Client;

public static partial class UIManager
{
    private const int ChannelWithOwnHolidayPanel = 8;

    /// <summary>The name of a panel's template in "UIPanels/"; null for a type that opens nothing.</summary>
    public static string? TemplateOf(UIType type) => type switch
    {
        UI_Start => "LoginPanel",
        UI_ChooseSkinPanel => "ChooseSkinPanel",
        UI_SettingPanel => "SetingPanel",
        UI_GameOver => "GameOverPanel",
        UI_Team => "TeamPanel",
        UI_CreateTeam => "TeamCreatePanel",
        UI_TeamSelectTips => "TeamTips2",
        UI_FreeAd => "AdPanel",
        UI_RoomOver => "RoomOverPanel",
        UI_Team5V5Panel => "Team5V5Panel",
        UI_Team5V5Pre => "Team5V5PlanPanel",
        UI_Team5V5Over => "Team5V5OverPanel",
        UI_TimeActiviyPanel => "TimerActivityPanel",
        UI_UpdateTips => "UpdateTips",
        UI_NetBadTips => "Tips_button1",
        UI_CommonTips => "CommonTipsPanel",
        UI_MessageTips => "MessageTips",
        UI_Team5V5Return => "ReturnGame",
        UI_MoreGames => "MoreGamePanel",
        UI_SingleLimitedResultView => "TimerOverPanel",
        UI_DiamondStore => "StorePanel",
        UI_GlodCoinStore => "StorePanel",
        UI_newMoneySystem => "GiftPanel",
        UI_GIFT_BOX => "BoxPanel",
        UI_FirstCharge => "FirstPayPanel",
        UI_FirstChargeSuc => "FirstPayPanel2",
        UI_UpdateTips2 => "UpdateTips2",
        UI_NewHeroPanel => "NewHeroPanel",
        UI_RelivePanel => "ResurrectionPanel",
        UI_RelivePanel2 => "ResurrectionPanel2",
        UI_SharePanel => "SharePanel",
        UI_NoticePanel => "NoticePanel",
        UI_BattleRoyalePanel => "BattleRoyalePanel",
        UI_BattleRoyaleEndPanel => "BattleRoyaleOverPanel",
        UI_QualifyingReady => "TeamQualifyingPanel",
        UI_QualifyingSelect => "TeamQualifyingSelectPanel",
        UI_QualifyInfo => "QualifyingInfoPanel",
        UI_GuideEnd => "GuideEndPanel",
        UI_QualifyingRewardInfo => "TeamQualifyingInfoPanel",
        UI_QualifyingSettlement => "TeamQualifyingOverPanel",
        UI_QualifyingSeasonSettlement => "QualifyingInfoPanel",
        UI_BuyHeroActivities => "ChristmasHeroPanel",
        UI_ChristmasPanel => NetForNotice.GetChannel() == ChannelWithOwnHolidayPanel ? "ChristmasPanel_hw" : "ChristmasPanel",
        UI_SevenLoginActivity => "ContinuousLoginPanel",
        UI_TheatrePanel => "TheatrePanel",
        UI_OneDollarPanel => "YiYuanPanel",
        UI_BuyHeroPanel => "LimitedtimeSalePanel",
        _ => null,
    };
}
