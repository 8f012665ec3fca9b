/*
 * Shows one promoted game and scrolls its labels upwards in a loop with pauses. The record is
 * fetched at the start or set through Refresh, and is kept so that a click can send it back to the
 * host. Each frame moves the labels until one reaches the top limit, which sets isStay and halts
 * them all until StopStay clears it.
 */
namespace Velmoro.Client;

/// <summary>The card of a promoted game, whose title and subtitle take turns by scrolling up.</summary>
public sealed class MoreGameComponent : Component
{
    public Sprite _icon = null!;
    public Label _title = null!, _subTitle = null!;
    public List<SceneObject> _lableList = [];
    public float _speed, _topLimitY, _resetPosY, _stayTime;

    private bool isStay;
    private innerPushGameData? _innerPushData;

    public void Refresh(innerPushGameData game)
    {
        _innerPushData = game;
        PromotionIcon.Load(_icon, game.icon_image_path);
        _title.Text = game.title;
        _subTitle.Text = game.subtitle;
    }

    public void OnClick()
    {
        // Until a record has been set, a click does nothing.
        if (_innerPushData is not null)
            DeviceHelper.clickResultInnerCard(_innerPushData.getJsonString());
    }

    protected override void WhenStarted()
    {
        if (Json.Read<innerPushGameData>(DeviceHelper.getResultInnerCardData()) is { } game)
            Refresh(game);
    }

    protected override void EveryFrame()
    {
        if (isStay)
            return;
        foreach (var label in _lableList)
        {
            label.LocalPosition += Vector3.UnitY * _speed * Clock.Delta;
            if (label.LocalPosition.Y < _topLimitY)
                continue;
            // With a limit of 30 and a reset of -30, a label at 31 goes to -30 and the extra 1 is
            // dropped. The loop still moves the remaining labels this frame.
            label.LocalPosition = label.LocalPosition with { Y = _resetPosY };
            isStay = true;
            // If two labels arrive in the same frame, this leaves a single pending StopStay, so
            // the pause is not ended by a leftover call.
            CancelCalls(StopStay);
            CallAfter(_stayTime, StopStay);
        }
    }

    private void StopStay() => isStay = false;
}
