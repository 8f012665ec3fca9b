namespace Velmoro.Client;

/// <summary>Turns a hero's card over: from the front by its flip button, from the back by a click anywhere.</summary>
public sealed class skinItemAni : Component
{
    private static readonly Vector3 EdgeOn = new(0, 1, 1);

    private float nameOnFront;

    private SceneObject Front => Owner.Child("front");

    private SceneObject Back => Owner.Child("back");

    /// <summary>It stands beside the front's button, and in the middle of the back.</summary>
    private SceneObject NameLabel => Owner.Child("name");

    private TweenScale Turn => Require<TweenScale>();

    public void TurnItemButtonCallBack()
    {
        if (!Turn.IsPlaying)
            Play(Vector3.One, EdgeOn, then: TurnAniCallBack);
    }

    /// <summary>Shows the front at once.</summary>
    public void TurnToFront()
    {
        Turn.Enabled = false;
        Owner.LocalScale = Vector3.One;
        ShowFace(isFront: true);
    }

    protected override void WhenCreated()
    {
        nameOnFront = NameLabel.LocalPosition.X;
        Front.Require<Button>("info").OnClick = TurnItemButtonCallBack;
        Front.Require<Button>("info_christmas").OnClick = TurnItemButtonCallBack;
        PointerListener.On(Back).OnClick = _ => TurnItemButtonCallBack();
    }

    private void TurnAniCallBack()
    {
        ShowFace(isFront: !Front.IsActiveSelf);
        Play(EdgeOn, Vector3.One, then: null);
    }

    private void ShowFace(bool isFront)
    {
        Front.SetActive(isFront);
        Back.SetActive(!isFront);
        NameLabel.LocalPosition = NameLabel.LocalPosition with { X = isFront ? nameOnFront : 0 };
    }

    private void Play(Vector3 from, Vector3 to, Action? then)
    {
        (Turn.From, Turn.To, Turn.OnFinished) = (from, to, then);
        Turn.Restart();
    }
}
