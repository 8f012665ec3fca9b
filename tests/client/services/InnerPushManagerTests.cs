/*
 * Counts on which results a card may be shown, over 400 results cut into cycles of four, after a
 * first call that the host gave no answer to.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class InnerPushManagerTests
{
    [Fact]
    public void TwoOfEveryFourResultsGetACardAndOnlyThoseWithOneOnOfferCount()
    {
        var host = new RecordingHost();
        using var app = host.StartApp();
        Assert.False(InnerPushManager.Instance.isCanShowResultInnerPush());

        host.Answers["canShowResultCard"] = true;
        // The query is lazy and each element advances the manager's cycle, so it must be
        // enumerated just once.
        var cards = Enumerable.Range(0, 400).Select(_ => InnerPushManager.Instance.isCanShowResultInnerPush() ? 'x' : '-');

        // Two cards in four places can fall in 4 * 3 / 2 = 6 ways, and a hundred cycles are enough
        // to meet them all. An uncounted first refusal matters: had it used up a place, the chunks
        // would straddle two cycles and show other patterns.
        Assert.Equal(
            ["--xx", "-x-x", "-xx-", "x--x", "x-x-", "xx--"],
            cards.Chunk(4).Select(cycle => new string(cycle)).Distinct().Order(StringComparer.Ordinal));
    }
}
