using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>
/// One topic of the server. Every subclass is found and made once; its constructor may ask for the options, the
/// stores and other features, and it is disposed with the server if it is disposable.
/// </summary>
public abstract class Feature
{
    /// <summary>Names the task codes that this feature answers.</summary>
    public virtual void MapTasks(TaskRouter tasks) { }

    /// <summary>Adds routes outside the task protocol.</summary>
    public virtual void MapRoutes(IEndpointRouteBuilder routes) { }

    /// <summary>Adds this feature's members to the reply of an account sync, inside the sync's transaction.</summary>
    public virtual void AddToSync(Account account, JsonObject reply) { }

    /// <summary>Hears of a purchase for real money inside its transaction, before it is credited. It may refuse it.</summary>
    public virtual void WhenPurchased(Account account, Sale sale) { }
}
