namespace Velmoro.Client;

/// <summary>Makes one bar for each fighter on first request, and forgets it when the fighter goes.</summary>
public sealed class HpSliderManager
{
    private readonly Dictionary<SceneObject, HpSlider> m_List = [];

    public static HpSliderManager Instance => App.State<HpSliderManager>();

    /// <summary>A new cell line, as large as its picture.</summary>
    public static Sprite CreateLine(SceneObject parent)
    {
        var line = new SceneObject("line", parent).Add<Sprite>();
        line.Picture = Resources.Require<Picture>("player/texture/blackline");
        line.Size = line.Picture.Size;
        return line;
    }

    /// <summary>A fighter's bar, if it has one.</summary>
    public HpSlider? BarOf(SceneObject owner) => m_List.GetValueOrDefault(owner).OrNull();

    /// <summary>The first three numbers shape the bar, and count only when it is made.</summary>
    public void ShowHpSlider(
        SceneObject owner, float perCell, float originMax, float originScale,
        float value, float max, float height, string name, Color color)
    {
        var bar = BarOf(owner) ?? InitHpSlider(owner, perCell, originMax, originScale);
        bar.ShowSlider(owner, value, max, height, name);
        bar.SetColor(color);
    }

    public HpSlider InitHpSlider(SceneObject owner, float perCell, float originMax, float originScale)
    {
        var bar = Resources.Instantiate("prefab/UI/blood", GameValues.Instance.UIRoot.Child("HpSliderPanel")).Require<HpSlider>();
        bar.Init(owner, perCell, originMax, originScale);
        return m_List[owner] = bar;
    }

    public void ShowBlueHPSlide(SceneObject owner, float value, Color color)
    {
        if (BarOf(owner) is not { } bar)
            return;
        bar.ShowBlueSlider(value);
        bar.SetBlueColor(color);
    }

    public void ShowWifi(SceneObject owner, bool shown) => BarOf(owner)?.showWifi(shown);

    public void SetColor(SceneObject owner, Color color) => BarOf(owner)?.SetColor(color);

    public void HideHp(SceneObject owner) => BarOf(owner)?.Owner.SetActive(false);

    public void ShowHp(SceneObject owner) => BarOf(owner)?.Owner.SetActive(true);

    public void HideHpSlider(SceneObject owner)
    {
        if (m_List.Remove(owner, out var bar))
            bar.OrNull()?.HideSlider();
    }
}
