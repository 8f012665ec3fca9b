/*
 * Offer decides whether the card appears, and Show fills it from the game's data. From then on the
 * first label's tween drives the animation: each time it finishes it calls ScrollLines, which
 * restarts both tweens with their roles swapped. Show has to run before a click, because the click
 * reads the game that Show stored.
 */
namespace Velmoro.Client;

/// <summary>The card on a result panel that promotes another game, whose two lines take turns.</summary>
public sealed class ResultPromotion : Component
{
    private static readonly Vector3 LineStep = new(0, 55, 0);

    public Sprite icon = null!;
    public Label animationLabel1 = null!, animationLabel2 = null!;

    private innerPushGameData? _innerPushData;
    private Vector3 showAnimationPos;
    private bool _showsTitle = true;

    /// <summary>Shows the card if it is its turn and the host has a game that the player lacks.</summary>
    public void Offer()
    {
        if (AnalyticsUtils.m_channel == ChannelType.CN
            || !DeviceHelper.canShowResultInnerCard()
            || !InnerPushManager.Instance.isCanShowResultInnerPush())
            return;
        if (InnerPushManager.ResultCardGame() is { } game)
            Show(game);
    }

    public void Show(innerPushGameData game)
    {
        _innerPushData = game;
        Owner.SetActive(true);
        PromotionIcon.Load(icon, game.icon_image_path);
        (animationLabel1.Text, animationLabel2.Text) = (game.title ?? "", game.subtitle ?? "");
        // Both lines share this resting place, so it is read before ScrollLines starts to move the
        // label.
        showAnimationPos = animationLabel1.Owner.LocalPosition;
        // The two tweens restart together, so one callback is enough; a second one would swap the
        // roles twice.
        animationLabel1.Require<TweenPosition>().OnFinished = ScrollLines;
        ScrollLines();
    }

    public void innerPushGameClick() => DeviceHelper.clickResultInnerCard(_innerPushData!.getJsonString());

    private void ScrollLines()
    {
        resetLabelAnimation(animationLabel1, leaves: _showsTitle);
        resetLabelAnimation(animationLabel2, leaves: !_showsTitle);
        _showsTitle = !_showsTitle;
    }

    /// <summary>
    /// With the resting place at height 0, a leaving line runs from 0 to 55 and an arriving one
    /// from -55 to 0.
    /// </summary>
    private void resetLabelAnimation(Label line, bool leaves)
    {
        var tween = line.Require<TweenPosition>();
        var from = leaves ? showAnimationPos : showAnimationPos - LineStep;
        (tween.From, tween.To) = (from, from + LineStep);
        tween.Restart();
    }
}
