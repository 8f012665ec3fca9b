using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class RehearsalTests
{
    // The game ignores a rehearsal that is cut short, and would only be slower for it.
    [Fact]
    public void TheRehearsalRunsToItsEnd()
    {
        using var rehearsal = new Rehearsal(GameSetup.ShippedContent);

        Assert.Null(Record.Exception(rehearsal.Finish));
    }
}
