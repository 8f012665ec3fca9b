/*
 * Runs the summer event's daily diamond pack. WhenStarted finds the pack among the store's diamond
 * rows, draws the panel from the shared summer data and asks for prices, which SetPriceData puts
 * on the label. After a purchase, OnPurchaseSuccess updates that shared data itself and redraws,
 * so the panel does not wait for another sync.
 */
namespace Velmoro.Client;

/// <summary>The summer event's deal: one cheap pack a day, which grows with every day on which it is bought.</summary>
public sealed class UIOneDollarPanel : Component
{
    public Label Txt_Time = null!, Txt_InfoDescription = null!, Txt_Price = null!;
    public Label Txt_DiamondCount = null!, Txt_DayNum = null!, Txt_NextDayCount = null!;
    public SceneObject Btn_Buy = null!, Obj_Bought = null!;

    /// <summary>
    /// Null when the store has no such row; buying and pricing then do nothing.
    /// </summary>
    private DiamondItemData? itemData;

    /// <summary>
    /// Reads the shared object anew each time, and changes made through it are seen by its other
    /// users. Without summer data it is a fresh object with default values.
    /// </summary>
    private static SummerActivityContent Summer => TempNetData.Instance.summerActivity ?? new();

    public void Close() => UIManager.RemoveUI(UIType.UI_OneDollarPanel);

    public void PurchaseItem()
    {
        AudioManager.Instance.playButton();
        if (itemData is not null)
            Checkout.Buy(itemData.id);
    }

    public void SetPriceData(Dictionary<string, string> prices)
    {
        if (itemData is not null && prices.TryGetValue(itemData.id, out string? price))
            Txt_Price.Text = price;
    }

    /// <param name="diamondCount">The new balance; negative when the store did not name it.</param>
    public void OnPurchaseSuccess(string productId, int diamondCount, bool isBuy)
    {
        GamePurchaseManager.reportDimondById(productId, diamondCount, isBuy);

        // An earlier order of something else may be completed while this panel is on top.
        if (productId == itemData?.id)
        {
            // Marks today's pack as bought, which swaps the buy button for the bought sign in
            // RefreshUI.
            Summer.summerTodayCanBuy = 0;
            Summer.summerDollarBuyDays++;
            RefreshUI();
        }
        // Zero is a real balance and is stored; a negative count keeps the old one.
        if (diamondCount >= 0)
            UserDataManager.Instance.DiamondNum = diamondCount;
        // Comes after the new balance is stored, so that listeners read the current number.
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshHomeGlodAndDiamond);
    }

    protected override void WhenStarted()
    {
        itemData = StoreDataManager.Instance.getDiamondDataList().Find(row => row.isShow == DiamondItemData.OneDollarDeal);
        RefreshUI();
        // A null result means that there was no obstacle; otherwise the result is shown to the
        // player.
        if (Checkout.RequestPrices() is { } obstacle)
            Checkout.Tell(obstacle);
    }

    /// <summary>
    /// Keeps the part before the first space and changes its dashes to dots: "Y-M-D h:m:s" becomes
    /// "Y.M.D".
    /// </summary>
    private static string DateOf(string time) => time.Split(' ')[0].Replace('-', '.');

    private void RefreshUI()
    {
        var summer = Summer;
        var (today, most) = (summer.summerDollarDiamondToday, summer.summerDollarMaxDiamond);
        // Only 1 shows the buy button and only 0 the bought sign; another value hides both.
        Btn_Buy.SetActive(summer.summerTodayCanBuy == 1);
        Obj_Bought.SetActive(summer.summerTodayCanBuy == 0);
        Txt_Time.Text = LanguageManager.Text("xmas_login_activity_time")
            + $"{DateOf(summer.summerDollarStartTime)}-{DateOf(summer.summerDollarEndTime)}";
        Txt_InfoDescription.Text = LanguageManager.Format("yiyuan_activity_instructions1", most);
        Txt_DiamondCount.Text = $"{today}";
        Txt_DayNum.Text = $"{summer.summerDollarBuyDays}";
        // With a step of 10 and a maximum of 100, 60 today announces 70 for the next day, while
        // 100 stays at 100.
        Txt_NextDayCount.Text = $"{(today < most ? today + summer.summerDollarAddNum : most)}";
    }
}
