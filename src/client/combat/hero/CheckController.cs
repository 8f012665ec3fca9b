namespace Velmoro.Client;

/// <summary>Sets up the components of a newly made fighter, in the order in which they depend on each other.</summary>
public sealed class CheckController : Component
{
    public void check()
    {
        Require<PlayerEvent>().check();
        Require<ArrowEvent>().check();
        Require<SkillController>().check();
        Require<HPController>().check();
        Get<AIController>()?.check();
        Get<MonsterController>()?.check();
        Owner.GetInChildren<EatController>()?.check();
    }
}
