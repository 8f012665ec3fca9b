/*
 * Finds the room's remote heroes in the scene by their entity id.
 */
namespace Velmoro.Client;

/// <summary>The remote heroes of the room.</summary>
public sealed class EnemyManager : Singleton<EnemyManager>
{
    // TODO: the heroes.
    public void Clear() { }

    public bool isShowingMachine { get; set; }

    public List<SceneObject> getAllEnemys() => [];

    /// <summary>
    /// Children without an EnemyMove never match, not even for id 0; null means no such hero.
    /// </summary>
    public SceneObject? getEnemyByEntityId(long entityId) =>
        GameValues.Instance.AIObjects.Children.FirstOrDefault(hero => hero.Get<EnemyMove>()?.entityId == entityId);

    public void destoryEnemy(long entityId) { }
}
