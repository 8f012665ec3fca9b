namespace Velmoro.Client;

/// <summary>One row of the coin table: a pack of coins, paid for with diamonds.</summary>
public sealed record GlodItemData
{
    public string id = "";
    public int isShow;

    /// <inheritdoc cref="DiamondItemData.tag"/>
    public int tag;

    public int count;

    /// <summary>What follows "coin" in the sprite's name.</summary>
    public string picId = "";

    public int consumeDiamond;

    /// <inheritdoc cref="DiamondItemData.zhekou"/>
    public string zhekou = "";

    public string description = "";
}
