namespace Pimbel.Server;

/// <summary>So much of one kind. Data files write it "COIN 100"; in a reply it is the client's goods record.</summary>
public sealed record GoodsAmount(GoodsKind GoodsType, int Amount)
{
    public static GoodsAmount Parse(string text) =>
        Reward.Parse(text) is { Kind: RewardKind.Goods } reward ? reward.ToGoods() : throw new FormatException($"'{text}' is not goods.");

    public override string ToString() => $"{GoodsType} {Amount}";
}
