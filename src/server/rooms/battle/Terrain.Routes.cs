using Square = (int Column, int Row);

namespace Velmoro.Server;

// The way round walls: an A* search over the map's cells.
public sealed partial class Terrain
{
    /// <summary>A cell of spikes is worth a detour of this many.</summary>
    private const int SpikeCost = 12;

    /// <summary>Ends the search for a goal that is walled in.</summary>
    private const int MostSquares = 6_000;

    private static readonly Square[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>The places to pass, from the goal back to the start; none if there is no way.</summary>
    public List<Vector2> Route(Vector2 from, Vector2 to)
    {
        if (CanWalk(from, to))
            return [to];
        Square start = map.Grid.IndexOf(from), goal = map.Grid.IndexOf(to);
        if (!IsOpen(goal) || Search(start, goal) is not { } reached)
            return [];

        List<Vector2> route = [];
        for (var square = goal; square != start; square = reached[square].From)
            route.Add(CentreOf(square));
        route.Add(CentreOf(start));
        return route;
    }

    private Vector2 CentreOf(Square square) => map.Grid.CenterOf(square.Column, square.Row);

    private bool IsOpen(Square square) => Fits(CentreOf(square));

    private Dictionary<Square, (Square From, int Cost)>? Search(Square start, Square goal)
    {
        Dictionary<Square, (Square From, int Cost)> reached = new() { [start] = (start, 0) };
        PriorityQueue<Square, float> frontier = new([(start, 0f)]);
        while (reached.Count < MostSquares && frontier.TryDequeue(out var square, out _))
        {
            if (square == goal)
                return reached;
            foreach (var (across, down) in Neighbours)
            {
                Square next = (square.Column + across, square.Row + down);
                int cost = reached[square].Cost + (HasSpikes(CentreOf(next)) ? SpikeCost : 1);
                if (!IsOpen(next) || reached.TryGetValue(next, out var known) && known.Cost <= cost)
                    continue;
                reached[next] = (square, cost);
                frontier.Enqueue(next, cost + Estimate(next, goal));
            }
        }
        return null;
    }

    /// <summary>Of the many ways that are equally long on a grid, it prefers the one nearest to a straight line.</summary>
    private static float Estimate(Square from, Square to)
    {
        var way = Vector2.Abs(new Vector2(to.Column - from.Column, to.Row - from.Row));
        return way.X + way.Y + way.Length() / 100;
    }
}
