/*
 * Records in the saved settings which encyclopedia entries the player has collected, one flag per
 * entry beside a running count, and works out the collected percentage from the flags.
 */
namespace Velmoro.Client;

public sealed partial class UserDataManager
{
    private const string CollectedCountKey = "collectNumber";

    /// <summary>Whether the encyclopedia of skills holds an entry; the first is 1.</summary>
    public bool getIsCollect(int entry) => SavedSettings.GetInt(CollectionKey(entry), 0) == 1;

    public void setNewCollect(int entry)
    {
        // An entry that is already held stops here, so that it raises the count only once.
        if (getIsCollect(entry))
            return;
        SavedSettings.SetInt(CollectionKey(entry), 1);
        addCollectNumber();
    }

    public int getCollectNumber() => SavedSettings.GetInt(CollectedCountKey, 0);

    public void addCollectNumber() => SavedSettings.SetInt(CollectedCountKey, getCollectNumber() + 1);

    public int getCollectPercent()
    {
        int entries = SkillManager.Instance.m_skillContent.Count;
        // Integer division drops the fraction: 2 of 3 entries give 200 / 3 = 66.
        return entries == 0 ? 0 : Enumerable.Range(1, entries).Count(getIsCollect) * 100 / entries;
    }

    private static string CollectionKey(int entry) => $"pokedex{entry}";
}
