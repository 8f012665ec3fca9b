/*
 * Draws one item of any store tab and keeps the amount it gives. The panel fills it with
 * ShowGoods, adds badges to goods that are not cards, and uses ShowVideoOffer for the video item;
 * StoreCardItem steers a card through Amount, the buttons and ShowInfo. Most parts are found by
 * their child path, so a template must contain the paths used by the methods called on it.
 */
namespace Velmoro.Client;

/// <summary>One item in the store's grid, named after its row.</summary>
public sealed class StoreItem : Component
{
    private const int NoTag = 0, HotTag = 1, FreeTag = 2;
    private static readonly Color HotColor = new(0.05f, 0.61f, 0.33f, 1), FreeColor = new(0.83f, 0.36f, 0.003f, 1);

    public Sprite picture = null!;
    public Label count = null!;
    public Button buyButton = null!;

    /// <summary>The coins or diamonds that the item gives now.</summary>
    public int Amount
    {
        get;
        // Stores the number and writes the label in one step, so the two agree after each
        // assignment.
        set => count.Text = $"{field = value}";
    }

    public void ShowGoods(string spriteName, int amount, string price)
    {
        picture.SpriteName = spriteName;
        Amount = amount;
        buyButton.Owner.Require<Label>("btn_text").Text = price;
    }

    public void ShowBadges(int tag, string discount)
    {
        // An empty discount leaves the label as the template has it.
        if (discount.Length > 0)
            ShowText("zhekou_count", LanguageManager.Format("buy_label_discount", discount));
        Show("item_tag", tag != NoTag);
        // Another non-zero tag, such as 3, shows the badge with the template's own text and
        // colour.
        if (tag is not (HotTag or FreeTag))
            return;
        ShowText("item_tag/Label", LanguageManager.Text(tag == HotTag ? "buy_label_hot" : "buy_label_free"));
        Owner.Require<Sprite>("item_tag/Sprite").Color = tag == HotTag ? HotColor : FreeColor;
    }

    /// <param name="extra">The diamonds that come on top; 0 hides the badge.</param>
    public void ShowDoubling(int extra)
    {
        ShowText("shouchong_count", $"+{extra}");
        // Must follow ShowText, which would show "+0" because that text is not empty.
        Show("shouchong_count", extra > 0);
    }

    /// <summary>
    /// Each button belongs to one state; in the countdown state all three are hidden and the two
    /// info lines take their place.
    /// </summary>
    public void ShowVideoOffer(FreeAdType state, int videosLeft)
    {
        buyButton.Owner.SetActive(false);
        Show("Lock_button", state == FreeAdType.UI_TYPE_NOVEDIO);
        Show("Free_button", state == FreeAdType.UI_TYPE_SEEVEDIO);
        Show("Offline", state == FreeAdType.UI_TYPE_NETFAIL);
        // The count can be -1 before the server has answered, but Free_button, which holds this
        // label, is hidden then.
        ShowText("Free_button/btn_text/times", $"{videosLeft}");
        if (state == FreeAdType.UI_TYPE_COUNTDOWN)
            ShowInfo(LanguageManager.Text("video_finish_today"), LanguageManager.Text("video_refresh_time_new"));
        else
            ShowInfo("", "");
    }

    /// <summary>Two lines in the place of a button; empty ones are hidden.</summary>
    public void ShowInfo(string headline, string detail)
    {
        ShowText("info1", headline);
        ShowText("info2", detail);
    }

    private void Show(string path, bool shown) => Owner.Child(path).SetActive(shown);

    /// <summary>
    /// An empty text hides its label, which is how ShowInfo("", "") clears both lines.
    /// </summary>
    private void ShowText(string path, string text)
    {
        Owner.Require<Label>(path).Text = text;
        Show(path, text.Length > 0);
    }
}
