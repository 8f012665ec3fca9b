namespace Velmoro.Client;

/// <summary>Fits a widget that was laid out for a design screen to the real one, once, when it starts.</summary>
public abstract class ScreenScaler : Component
{
    protected const float Width = GameConfigs.width, Height = GameConfigs.height;
    protected const float CardScale = Width / 1280 * 1.3f;

    protected static readonly float Fit1136 = MathF.Min(Width / 1136, Height / 640);
    protected static readonly float Fit1280 = MathF.Min(Width / 1280, Height / 720);

    protected void ScaleFlat(float factor) => Owner.LocalScale = Owner.LocalScale with { X = factor, Y = factor };

    /// <summary>Places a piece of the HUD, which is designed for 1136 x 640.</summary>
    protected void PlaceInHud(float x, float y)
    {
        ScaleFlat(Fit1136);
        Owner.LocalPosition = Owner.LocalPosition with { X = x, Y = y };
    }
}

/// <summary>For a panel that is sized by the screen's width.</summary>
public sealed class PanelScaler : ScreenScaler
{
    protected override void WhenStarted() => Owner.LocalScale *= CardScale;
}

/// <summary>For a card of the skill choice.</summary>
public sealed class SkillScaler : ScreenScaler
{
    private const float CardPitch = 150;

    public int index;

    protected override void WhenStarted()
    {
        Owner.LocalScale = new Vector3(CardScale);
        Owner.LocalPosition = Owner.LocalPosition with { X = index * CardPitch * CardScale };
    }
}

/// <summary>For a widget designed for 1280 x 720.</summary>
public sealed class UIScaler : ScreenScaler
{
    protected override void WhenStarted() => Owner.LocalScale = new Vector3(Fit1280);
}

/// <summary>For the ranking view.</summary>
public sealed class RankScaler : ScreenScaler
{
    protected override void WhenStarted() => ScaleFlat(Fit1280);
}

/// <summary>For a settings container, which keeps to the right edge.</summary>
public sealed class UIScalerSetting : ScreenScaler
{
    public float _container1Width = 650;

    protected override void WhenStarted()
    {
        const float Factor = Height / 720;
        Owner.LocalScale = new Vector3(Factor);
        Owner.LocalPosition = new Vector3((Width - 1280) / 2 - (Factor - 1) * _container1Width, 0, 0);
    }
}

/// <summary>For the panel of toasts and battle tips.</summary>
public sealed class TipsScaler : ScreenScaler
{
    protected override void WhenStarted() => Owner.LocalScale = new Vector3(Fit1136);
}

/// <summary>For the count of living players, at the top left.</summary>
public sealed class PeopleNumScaler : ScreenScaler
{
    protected override void WhenStarted() => PlaceInHud(-Width / 2 + 60 * Fit1136, Height / 2 - Fit1136);
}

/// <summary>For the quit button, at the right edge below the ranking.</summary>
public sealed class ExitButtonScaler : ScreenScaler
{
    protected override void WhenStarted() => PlaceInHud(Width / 2 - 40 * Fit1136, Height / 2 - 170 * Fit1136);
}

/// <summary>For the experience bar, at the top centre.</summary>
public sealed class ExpScaler : ScreenScaler
{
    protected override void WhenStarted() => PlaceInHud(0, Height / 2 - 18 * Fit1136 - 5);
}

/// <summary>For a label designed for a screen 500 high.</summary>
public sealed class LabelScaler : ScreenScaler
{
    protected override void WhenStarted() => Owner.LocalScale = new Vector3(Height / 500);
}
