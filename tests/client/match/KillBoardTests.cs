/*
 * Follows the five-against-five kill board through one match, as successive server lists arrive in
 * a StagedRoom. Show sends a list and lets the room display it, while Layout and Marks read the
 * board back. The calls build on each other, since the board remembers totals and best killers
 * from earlier lists, so their order matters.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class KillBoardTests
{
    [Fact]
    public void The_board_grows_with_the_sides_that_score_and_keeps_totals_and_earlier_best_killers()
    {
        using var room = new StagedRoom(EModeType.e5V5Limited);
        var board = Assert.IsType<Rank5V5Manager>(RankManager.Instance.View);
        // Picks the first two ids that Utils.isRed accepts, so that both rivals land on the enemy
        // side.
        long[] rivals = [.. Enumerable.Range(0, 11).Select(id => (long)id).Where(Utils.isRed).Take(2)];
        void Show(int own, params int[] theirs)
        {
            var rows = theirs.Select((kills, i) => new ScoreData { eid = rivals[i], name = $"Rival{i}", killed = kills });
            NetDataCache.update5V5RankData([new() { eid = StagedRoom.OwnId, name = "Me", killed = own }, .. rows]);
            room.Show(StagedRoom.Own);
        }
        (float, float, string) Layout() =>
            (board.rank5V5bg.Height, board.enemyFistNumNode.LocalPosition.Y, board.enemyFistNumName.Text);
        (bool Own, bool Enemy) Marks() => (board.ownFistMvp.IsActive, board.enemyFistMvp.IsActive);

        // The height is 70 and grows by 35 for each side with a kill: 105 with one, 140 with both.
        Show(0, 0, 0);
        Assert.Equal(70, board.rank5V5bg.Height);
        Assert.False(board.ownFistNumNode.IsActive || board.enemyFistNumNode.IsActive);

        Show(0, 1, 2);
        Assert.Equal((105, -52, "Rival1"), Layout());

        Show(2, 2, 2);
        Assert.Equal((140, -84, "Rival1"), Layout());
        // Both best killers have 2, so neither is marked.
        Assert.Equal((false, false), Marks());

        // The rivals are missing from this list, yet their total stays 2 + 2 = 4. With 3 against 2
        // the player now takes the mark.
        Show(3);
        Assert.Equal(("3", "4", "3"), (board.ownKilledNum.Text, board.enemyKilledNum.Text, board.myKilledNum.Text));
        Assert.Equal((true, false), Marks());
    }
}
