namespace Velmoro.Client;

/// <summary>Scales a widget of the home panel for the screen and pins it near a corner, once, when it starts.</summary>
/// <param name="x">From the left edge or, when negative, from the right one.</param>
/// <param name="y">From the bottom edge or, when negative, from the top one.</param>
public abstract class CornerScaler(float x, float y) : ScreenScaler
{
    protected override void WhenStarted()
    {
        Owner.LocalScale = new Vector3(Fit1280);
        Owner.LocalPosition = new Vector3(FromEdge(x, Width), FromEdge(y, Height), 1);
    }

    private static float FromEdge(float distance, float extent) => distance * Fit1280 - Math.Sign(distance) * extent / 2;
}

public sealed class UIStartGoldController() : CornerScaler(130, -46);

public sealed class UIStartIdsController() : CornerScaler(140, -46);

public sealed class UIStartDiamondControl() : CornerScaler(380, -46);

public sealed class UIStartFirstChargeBtnController() : CornerScaler(580, -70);

public sealed class UIStartMoreButtonController() : CornerScaler(-260, -56);

public sealed class UIStartRateButtonController() : CornerScaler(-155, -56);

public sealed class UIStartSetButtonController() : CornerScaler(-155, -56);

public sealed class UIStartNoticeButtonController() : CornerScaler(-50, -56);

public sealed class UIStartSkinButtonController() : CornerScaler(-50, 55);

public sealed class UIStartSoundController() : CornerScaler(68, 56);

/// <summary>For the hero on the pedestal.</summary>
public sealed class UIStartRoleButtonController : ScreenScaler
{
    protected override void WhenStarted() => Owner.LocalScale = new Vector3(Fit1280);
}

/// <summary>For the logo, which grows with the screen's height up to a limit.</summary>
public sealed class UIStartTitleScaler : ScreenScaler
{
    private const float Largest = 64f / 39;

    protected override void WhenStarted() => Owner.LocalScale = new Vector3(MathF.Min(Height / 720, Largest));
}

/// <summary>For a return button, which keeps its own size.</summary>
public sealed class UISkinReturnBtn : ScreenScaler
{
    protected override void WhenStarted() => Owner.LocalScale = Vector3.One;
}
