namespace Velmoro.Client;

// The items of the three tabs.
public sealed partial class StorePanelManager
{
    private const float ItemGap = 18;

    public Grid gridRoot = null!;
    public ScrollView scrollView = null!;

    /// <summary>The items of the tab that is shown, in their order.</summary>
    private readonly List<StoreItem> items = [];

    private Dictionary<string, string>? mPurchasePrice;
    private List<DiamondItemData> mDiamondConfigList = [];
    private List<GlodItemData> mGlodConfigList = [];

    /// <summary>Builds the diamond or the card tab, which stay empty until there are prices.</summary>
    public void setDiamondData(Dictionary<string, string>? purchasePrice, int showType)
    {
        mPurchasePrice = purchasePrice;
        if (showType == NewPrices && toggle2.IsOn)
            return;
        // New prices rebuild the tab that is selected: built as the diamond tab they would fill the card tab with packs.
        int tab = showType != NewPrices ? showType : toggle1.IsOn ? CardTab : DiamondTab;
        noticeLabel.Owner.SetActive(true);
        ClearGrid();
        if (purchasePrice is null)
            return;

        mStoreType = UIType.UI_DiamondStore;
        mDiamondConfigList = StoreDataManager.Instance.getDiamondDataList();
        UIManager.showLoading(false);
        foreach (var row in mDiamondConfigList)
        {
            if (row.cardType == tab && row.isShow is DiamondItemData.InStore or DiamondItemData.AlsoInStore)
                AddProduct(row, purchasePrice.GetValueOrDefault(row.id, ""));
        }

        RefreshCardPos();
    }

    public void setGlodData()
    {
        noticeLabel.Owner.SetActive(false);
        ClearGrid();
        mStoreType = UIType.UI_GlodCoinStore;
        mGlodConfigList = StoreDataManager.Instance.getGlodDataList();
        foreach (var pack in mGlodConfigList)
        {
            var item = AddItem("prefab/item_glod", pack.id);
            item.ShowGoods($"coin{pack.picId}", pack.count, $"{pack.consumeDiamond}");
            item.ShowBadges(pack.tag, pack.zhekou);
        }

        RefreshCardPos();
    }

    /// <summary>Redraws a week card or a permanent card, if it is in the grid.</summary>
    public void refreshWeekCardById(string? productId)
    {
        if (ProductOf(productId) is { type: DiamondItemData.WeekCard or DiamondItemData.PermanentCard } row)
            ItemOf(row.id)?.Get<StoreCardItem>()?.ShowState(row);
    }

    /// <summary>Lays out the items, as many to a row as their size allows, and scrolls to the first.</summary>
    public void RefreshCardPos()
    {
        if (items is [var first, ..])
        {
            gridRoot.CellSize = first.Require<Sprite>().Size + new Vector2(ItemGap);
            gridRoot.Columns = Math.Min((int)(scrollView.Require<Panel>().Width / gridRoot.CellSize.X), items.Count);
        }

        gridRoot.Reposition();
        scrollView.ResetPosition();
    }

    /// <summary>Whether the summer event still doubles the diamond item at this place of the diamond tab.</summary>
    private static bool IsDoubled(int index) =>
        TempNetData.Instance is { summerOpen: 1, summerActivity: { summerDoubleOpen: 1 } summer }
        && summer.summerUserDiamondDoubleRecord.ElementAtOrDefault(index) == '0';

    private StoreItem? ItemOf(string? id) => items.Find(item => item.Owner.Name == id).OrNull();

    private DiamondItemData? ProductOf(string? id) => mDiamondConfigList.Find(row => row.id == id);

    private void ClearGrid()
    {
        gridRoot.Owner.DestroyChildren();
        items.Clear();
        objFreeVedio = null;
    }

    private StoreItem AddItem(string template, string id)
    {
        var item = Resources.Instantiate(template, gridRoot.Owner).Require<StoreItem>();
        item.Owner.Name = id;
        item.buyButton.OnClick = () => OnItemBuyClick(id);
        items.Add(item);
        return item;
    }

    private void AddProduct(DiamondItemData row, string price)
    {
        var item = AddItem(row.cardType == CardTab ? "prefab/item_activity" : "prefab/item_diamond", row.id);
        item.ShowGoods($"gem{row.picId}", row.count, price);
        if (item.Get<StoreCardItem>() is { } card)
        {
            card.getButton.OnClick = () => OnItemGetClick(row.id);
            card.ShowState(row);
        }
        else
        {
            item.ShowBadges(row.tag, row.zhekou);
            item.ShowDoubling(IsDoubled(items.Count - 1) ? row.count : 0);
        }

        if (row.type == DiamondItemData.FreeVideo)
            OfferVideosOn(item);
    }
}
