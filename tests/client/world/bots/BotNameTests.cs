/*
 * Puts the player's own name among eleven and resets the bots twenty times, so that a clash which
 * depends on chance has many occasions to show.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class BotNameTests
{
    [Fact]
    public void NoBotSharesThePlayersName()
    {
        using var match = new OfflineMatch();
        var world = GameValues.Instance;
        string own = world.player!.Name;
        world.m_nameList = [own, .. Enumerable.Range(0, 10).Select(i => $"Bot{i}")];

        for (int roster = 0; roster < 20; roster++)
        {
            AIManager.Instance.reset();
            Assert.DoesNotContain(own, AIManager.Instance.m_AIList.Select(bot => bot.Name));
        }
    }
}
