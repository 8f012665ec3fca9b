namespace Velmoro.Client;

/// <summary>The panel of heroes and skins.</summary>
public sealed class ChooseSkinPanelManager : Component
{
    // TODO: the panel.
    public Label diamondLabel = null!;

    public void setNewHeroInfo(List<int>? heros, bool bShowNewHero) { }
}
