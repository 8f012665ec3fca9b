/*
 * Turns rows of the CSV tables into typed records. Rows reads a table and drops the rows with an
 * empty id, Product and CoinPack map the columns, and the two list getters filter on isShow.
 */
namespace Velmoro.Client;

/// <summary>Reads the store's tables. It keeps nothing, so the caller owns each list.</summary>
public sealed class StoreDataManager : Singleton<StoreDataManager>
{
    /// <summary>
    /// Hero offers and the one-dollar deal come along too, as their isShow is not 0.
    /// </summary>
    public List<DiamondItemData> getDiamondDataList() => [.. AllProducts().Where(row => row.isShow != DiamondItemData.Unlisted)];

    public List<GlodItemData> getGlodDataList() => [.. Rows("CSV/store_glod").Select(CoinPack).Where(row => row.isShow == 1)];

    /// <summary>The channel's diamond table, with its unlisted rows.</summary>
    public IEnumerable<DiamondItemData> AllProducts() =>
        Rows(AnalyticsUtils.m_channel == ChannelType.CN ? "CSV/store_diamond_cn" : "CSV/store_diamond").Select(Product);

    private static IEnumerable<TableRow> Rows(string table) =>
        TableRow.Read(table, firstPiece: 1, toTheEnd: true).Where(row => row[0].Length > 0);

    private static DiamondItemData Product(TableRow row) => new()
    {
        id = row[0],
        description = row[1],
        count = row.Int(2),
        weekCardcount = row.Int(3),
        tag = row.Int(4),
        price = row[5],
        zhekou = row[6],
        type = row.Int(7),
        picId = row[8],
        cardType = row.Int(9),
        isShow = row.Int(10),
    };

    /// <summary>
    /// Columns go by position and differ from the diamond table's: tag is column 3 here but 4
    /// there, so a column moved in one CSV changes only its own mapping.
    /// </summary>
    private static GlodItemData CoinPack(TableRow row) => new()
    {
        id = row[0],
        description = row[1],
        count = row.Int(2),
        tag = row.Int(3),
        consumeDiamond = row.Int(4),
        zhekou = row[5],
        picId = row[6],
        isShow = row.Int(7),
    };
}
