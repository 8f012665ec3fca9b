/*
 * Builds the list of promoted games from the host's JSON and rebuilds it whenever the game regains
 * focus. ListGames removes the old entries, makes one for each readable record and then lays out
 * the grid and resets the scroll position. MakeEntry fills in an entry and picks its button by
 * asking whether the game is installed. Closing the panel also refreshes the home panel's
 * promotion entries.
 */
namespace Velmoro.Client;

/// <summary>Lists the promoted games, each with a button to download or to open it.</summary>
public sealed class MoreGamePanelManager : Component
{
    public Grid grid = null!;
    public ScrollView list = null!;

    private readonly List<SceneObject> itemList = [];

    public void closeWindow()
    {
        InnerPushManager.RefreshHome();
        UIManager.RemoveUI(UIType.UI_MoreGames);
    }

    protected override void WhenStarted() => ListGames();

    protected override void EveryFrame()
    {
        // The player may have installed a game while away.
        if (Input.FocusReturned)
            ListGames();
    }

    private void ListGames()
    {
        foreach (var entry in itemList)
        {
            entry.SetActive(false);
            entry.Destroy();
        }
        // Must come before the new entries are made, because MakeEntry names them by the list's
        // count.
        itemList.Clear();

        var _familyGameData = JsonTree.Parse(DeviceHelper.getFamilyGamesData()).Items;
        // OfType drops null results, so an item that yields no record gets no entry.
        foreach (var game in _familyGameData.Select(item => item.To<innerPushGameData>()).OfType<innerPushGameData>())
            itemList.Add(MakeEntry(game));
        grid.Reposition();
        list.ResetPosition();
    }

    private SceneObject MakeEntry(innerPushGameData game)
    {
        var entry = Resources.Instantiate("prefab/UI/game", grid.Owner);
        // The entry is added only after this method returns, so the count is its index: "0", then
        // "1".
        entry.Name = $"{itemList.Count}";
        entry.Child("Label").Require<Label>().Text = game.title;
        entry.Child("Label2").Require<Label>().Text = game.subtitle;
        // Only text that parses to 1 shows the dot; "", "0" and "true" hide it.
        entry.Child("redot").SetActive(int.TryParse(game.show_card_red_dot, out int dot) && dot == 1);
        PromotionIcon.Load(entry.Child("icon").Require<Sprite>(), game.icon_image_path);

        string record = game.getJsonString();
        // isAppExsit always answers false, so the result rests on the host's check of the whole
        // record.
        bool isInstalled = DeviceHelper.isAppExsit(game.pkg_name) || DeviceHelper.isApplicationExsit(record);
        // Only the chosen button is switched on and the other is left untouched, so the prefab has
        // to keep both hidden.
        var button = entry.Child(isInstalled ? "open" : "download");
        button.SetActive(true);
        // Both buttons send the same record; the host decides what the click does.
        button.Require<Button>().OnClick = () => DeviceHelper.clickFamilyGames(record);
        return entry;
    }
}
