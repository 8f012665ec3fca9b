namespace Velmoro.Server;

/// <summary>Something that is sold for real money.</summary>
/// <param name="DailyDiamonds">What a week card pays on each of its days.</param>
/// <param name="Hero">The skin that it gives, if any.</param>
public sealed record Product(string Id, int Diamonds, int DailyDiamonds, int? Hero);

/// <param name="Price">In diamonds.</param>
public sealed record CoinPack(string Id, int Coins, int Price);

/// <summary>What the store sells, read from the client's tables. The Chinese table differs only in its prices.</summary>
public sealed class StoreTables(GameTables tables) : Feature
{
    private const int FreeVideoType = 1;

    private readonly List<Product> _products = [.. Rows(tables, "CSV/store_diamond")
        .Where(row => row.Int(7) != FreeVideoType)
        .Select(row => new Product(row.Text(0), row.Int(2), row.Int(3), row.Text(0).Contains("_hero_") ? row.Int(8) : null))];

    private readonly List<CoinPack> _coinPacks = [.. Rows(tables, "CSV/store_glod")
        .Where(row => row.Int(7) == 1)
        .Select(row => new CoinPack(row.Text(0), row.Int(2), row.Int(4)))];

    /// <summary>How many diamond packs there are.</summary>
    public int PackCount => Packs.Count;

    private List<Product> Packs => _products.FindAll(product => product.Id.Contains("diamonds_"));

    public Product ProductOf(string id) =>
        _products.Find(product => product.Id == id) ?? throw Refusal.NotAllowed("unknown product");

    public CoinPack? CoinPackOf(string id) => _coinPacks.Find(pack => pack.Id == id);

    /// <summary>A product's place among the diamond packs; null for anything else.</summary>
    public int? PackIndexOf(Product product) => Packs.IndexOf(product) is >= 0 and var index ? index : null;

    private static IEnumerable<TableRow> Rows(GameTables tables, string table) =>
        tables.Rows(table, headerLines: 1).Where(row => row.Text(0).Length > 0);
}
