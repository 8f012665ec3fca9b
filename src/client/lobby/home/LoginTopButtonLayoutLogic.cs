/*
 * Packs the offers that are on into a fixed list of x positions, so that one that is off leaves no
 * gap. The row is laid out at start and again whenever an event in Causes is raised, until the
 * listeners are removed on destruction.
 */
using static Velmoro.Client.EventNameList;

namespace Velmoro.Client;

/// <summary>The home panel's row of offers, in which those that are on close up to the left.</summary>
public sealed class LoginTopButtonLayoutLogic : Component
{
    private static readonly IReadOnlyList<EventNameList> Causes =
        [eEventUpdateFirstChargeState, eEventBuyHeroActivities_Over, eEventChristmasUpdate];

    /// <summary>Objects with an <see cref="ILayerOutItem"/>, the most important first.</summary>
    public List<SceneObject> _buttonList = [];

    /// <summary>
    /// The x of each slot, in the order they are filled. Buttons beyond this count are left
    /// untouched.
    /// </summary>
    public List<int> _posXList = [];

    public void RefreshLayout()
    {
        // Advances only for a button that is on: with positions 0, 100, 200 and the second button
        // off, the third lands at 100.
        int slot = 0;
        foreach (var button in _buttonList.Take(_posXList.Count))
        {
            button.SetActive(button.Require<ILayerOutItem>().IsActive());
            if (button.IsActiveSelf)
                button.LocalPosition = button.LocalPosition with { X = _posXList[slot++] };
        }
    }

    protected override void WhenStarted()
    {
        foreach (var cause in Causes)
            EventDispatcher.instance.AddEventListener(cause, _RefreshLayout);
        if (NetForNotice.HasOwnHolidayArt)
            Owner.Require<Sprite>("register").SpriteName = "btn_main_sign_nhw";
        RefreshLayout();
    }

    protected override void WhenDestroyed()
    {
        foreach (var cause in Causes)
            EventDispatcher.instance.RemoveEventListener(cause, _RefreshLayout);
    }

    private void _RefreshLayout(object? param) => RefreshLayout();
}
