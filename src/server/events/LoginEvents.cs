using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>The seven-day gifts and the holiday event.</summary>
public sealed class LoginEvents : Feature
{
    // TODO: no event is ever on.
    public override void AddToSync(Account account, JsonObject reply) =>
        reply.SetAll(new { saleActive = new { saleActiveOpen = 0 }, sevenLoginConfigs = "[]" });
}
