namespace Velmoro.Client;

/// <summary>One hero's card: the picture, hit points and skills, and the way to choose or obtain the hero.</summary>
public sealed class SkinCard : Component
{
    /// <summary>The values of <see cref="SkinItemConfig.buy"/>.</summary>
    public const int NotForSale = 0, ForCoins = 1, ForDiamonds = 2, ForFirstPurchase = 3, InHeroSale = 4, InHolidaySale = 5;

    private const int SkillPlaces = 3;

    private EventLook? look;
    private bool isAtEvenPlace;

    public SkinItemConfig Skin { get; private set; } = null!;

    public bool IsOwned => UserDataManager.Instance.getIsUnlockSkinId(Skin.id);

    /// <summary>Whether an event is offering the hero now.</summary>
    public static bool IsOnSale(SkinItemConfig skin) => skin.buy switch
    {
        InHeroSale => BuyHeroActivitiesDataManager.Instance.IsOpen,
        InHolidaySale => UserDataManager.Instance.mSaleActiveOpen,
        _ => false,
    };

    public void Fill(SkinItemConfig skin, int position, List<HeroSkill?> skills)
    {
        (Skin, look, isAtEvenPlace) = (skin, EventLook.Of(skin.id), position % 2 == 0);
        Write("name", LanguageManager.Text($"skin_name_{skin.id}"));
        Write("front/hps", $"{skin.hp}");
        Write("front/choose_gold/coinIcon/coinNum", $"{skin.skinPrice}");
        Write("front/choose_diamond/coinIcon/coinNum", $"{skin.skinPrice}");
        Write("front/des", LanguageManager.Text(look?.DescriptionId(IsOnSale(skin)) ?? $"skin_des_{skin.id}"));
        Write("back/story", skills.Count == 0 ? LanguageManager.Text($"skin_des_{skin.id}") : "");
        Owner.Require<Sprite>("front/herosprite").SpriteName = $"char_{skin.skinId}";
        Owner.Require<Sprite>("front/stage").SpriteName = $"stage_{skin.skinId}";
        foreach (var (index, skill) in skills.Take(SkillPlaces).Index())
            ShowSkill(index + 1, skill);
        if (look is not null)
            Decorate(look);
    }

    public void OnClick(string button, Action<SkinCard> handler) =>
        Owner.Require<Button>($"front/{button}").OnClick = () => handler(this);

    /// <summary>Shows the highlight and the one control that fit the hero's state.</summary>
    /// <remarks>
    /// An event hero's card keeps its seam and, on the legend tab, its frame; its own halo and the outline tell it is chosen.
    /// </remarks>
    public void setSkinItemIsSelect(bool isSelected)
    {
        bool isLegend = Skin.skinType == ChooseSkinPanelManager.LegendTab;
        bool isEventHero = Skin.buy is InHeroSale or InHolidaySale;
        string backgrounds = isLegend ? "bg2" : "bg1";
        Show($"{backgrounds}{(isAtEvenPlace ? 1 : 2)}", isEventHero || !isSelected);
        Show($"{backgrounds}3", isEventHero ? isLegend : isSelected);
        Show($"{backgrounds}4", true);
        Show("selected", isSelected);
        Show("front/herosprite_bg", !isEventHero && !isLegend && isSelected);
        Show("front/herosprite_bg2", !isEventHero && isLegend && isSelected);
        Show("front/herosprite_bg_SpringFestival", Skin.buy == InHeroSale && isSelected);
        Show("front/herosprite_bg_Valentine", Skin.buy == InHolidaySale && isSelected);

        bool isLocked = !isSelected && !IsOwned;
        Show("front/choose_ok", isSelected);
        Show("front/choose_select", !isSelected && !isLocked);
        Show("front/choose_gold", isLocked && Skin.buy == ForCoins);
        Show("front/choose_diamond", isLocked && Skin.buy == ForDiamonds);
        Show("front/choose_firstpay", isLocked && Skin.buy == ForFirstPurchase);
        Show("front/choose_christmas", isLocked && look is { LeadsToEvent: true } && IsOnSale(Skin));
        Show("front/des", isLocked && Skin.buy is NotForSale or InHeroSale or InHolidaySale);
        Show("front/redot", isLocked && Skin.skinNew == 1);
    }

    /// <summary>
    /// Leaves of this card an empty cell at the end of a tab, which the grid counts in its rows and scrolls to like any other.
    /// </summary>
    public void BecomeEmptyCell()
    {
        Require<skinItemAni>().Enabled = false;
        foreach (string part in (string[])["front", "back", "bg11", "bg12", "bg13", "bg14", "bg21", "bg22", "bg23", "bg24"])
            Show(part, false);
        Write("name", "");
        Destroy();
    }

    protected override void WhenCreated() => Owner.Add<skinItemAni>();

    private static void skillItemOnPress(SceneObject icon, bool pressed) =>
        icon.Parent!.Find($"info{icon.Name}")?.SetActive(pressed);

    private void Show(string path, bool shown) => Owner.Child(path).SetActive(shown);

    private void Write(string path, string text) => Owner.Require<Label>(path).Text = text;

    private void ShowSkill(int place, HeroSkill? skill)
    {
        if (skill is null)
            return;
        var icon = Owner.Child($"front/skills/skillicon{place}");
        icon.Name = $"{place}";
        icon.SetActive(true);
        icon.Require<Sprite>().SpriteName = skill.Icon;
        PointerListener.On(icon).OnPress = skillItemOnPress;
        Write($"front/skills/info{place}/name", skill.Title);
        skill.WriteInto(Owner.Child($"back/info{place}"));
    }

    private void Decorate(EventLook festive)
    {
        Show("front/info", false);
        Show("front/info_christmas", true);
        Show(festive.Decoration, true);
        Show($"{festive.Decoration}_f", true);
        Write("front/choose_christmas/button_pay", LanguageManager.Text(festive.ButtonId));
    }

    /// <summary>How an event hero's card differs from the others.</summary>
    /// <param name="LeadsToEvent">While the event runs, the card has a button that opens it.</param>
    private sealed record EventLook(string Decoration, string ButtonId, string OtherwiseId, bool LeadsToEvent)
    {
        public static EventLook? Of(int skinId) => skinId switch
        {
            151 or 152 => new("bg_christmas", "christmas_hero_tid_2", "login_activity_obtain_desc", false),
            153 => new("bg_SpringFestival", "christmas_hero_tid_2", "login_activity_obtain_desc_nyear", true),
            154 => new("bg_Valentine", "login_activity_obtain_button", "login_activity_obtain_desc_valentine", true),
            _ => null,
        };

        public string DescriptionId(bool isOnSale) => isOnSale && LeadsToEvent ? "christmas_hero_tid_2" : OtherwiseId;
    }
}
