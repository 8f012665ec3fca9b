namespace Velmoro.Client;

/// <summary>
/// The panels that open unasked on the home panel, such as the day's gifts and the events, take turns: each opens once the
/// one before it has closed and nothing of the phone's own, such as an open-screen ad, covers the game.
/// </summary>
public sealed class PopupTurns : Component
{
    private readonly Queue<UIType> _waiting = new();
    private UIType _showing = UIType.UI_Null;

    private static PopupTurns Current => GameValues.Instance.UIRoot.GetOrAdd<PopupTurns>();

    /// <summary>Opens the panel now if it is its turn, and otherwise after those that came before it.</summary>
    public static void Open(UIType type)
    {
        var turns = Current;
        if (turns._showing != type && !turns._waiting.Contains(type))
            turns._waiting.Enqueue(type);
        turns.OpenNext();
    }

    protected override void EveryFrame() => OpenNext();

    private void OpenNext()
    {
        if (_showing != UIType.UI_Null && UIManager.IsOpen(_showing))
            return;
        _showing = UIType.UI_Null;
        if (_waiting.Count == 0 || Ui.IsCovered(UiLayer.Panels))
            return;

        // A match may have begun while the panels waited.
        if (TempNetData.Instance.isInGame || !UIManager.IsOpen(UIType.UI_Start))
        {
            _waiting.Clear();
            return;
        }
        _showing = _waiting.Dequeue();
        UIManager.CreateUI(_showing);
    }
}
