namespace Pimbel.Server;

/// <summary>What a reward can be. All but goods belong to a feature, which says how they are given.</summary>
public enum RewardKind
{
    Goods,
    Mopple,
    MopplePack,
    Tolmo,
    TolmoPack,
    Treasure,
    Frame,
    ProfilePicture,
    MagicJuice,
    TowerBuff,
}

/// <summary>One thing to be given. Data files write it "COIN 100", "HINT_ITEM", "Mopple B-1" or "Treasure T-3 5".</summary>
public sealed record Reward(RewardKind Kind, GoodsKind Goods, string Id, int Amount)
{
    public static Reward Of(GoodsKind goods, int amount = 1) => new(RewardKind.Goods, goods, "", amount);

    public static Reward Of(RewardKind kind, string id, int amount = 1) => new(kind, GoodsKind.NONE, id, amount);

    public static implicit operator Reward(GoodsAmount goods) => Of(goods.GoodsType, goods.Amount);

    public static Reward Parse(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var name, .. var rest] when IsName(name, out GoodsKind goods) && IsAmount(rest, out var amount) => Of(goods, amount),
        [var name, var id, .. var rest] when IsName(name, out RewardKind kind) && kind != RewardKind.Goods
            && IsAmount(rest, out var amount) => Of(kind, id, amount),
        _ => throw new FormatException($"'{text}' is not a reward such as \"COIN 100\" or \"Mopple B-1\"."),
    };

    /// <summary>Rewards as the client's event reward, which has room for any goods and for one thing of each other kind.</summary>
    public static object ToEventReward(params IReadOnlyList<Reward> rewards)
    {
        string? IdOf(RewardKind kind) => rewards.SingleOrDefault(reward => reward.Kind == kind)?.Id;

        return new
        {
            goodsList = rewards.Where(reward => reward.Kind == RewardKind.Goods).Select(reward => reward.ToGoods()),
            moppleId = IdOf(RewardKind.Mopple),
            frameId = IdOf(RewardKind.Frame),
            moppleShopPackageId = IdOf(RewardKind.MopplePack),
            petId = IdOf(RewardKind.Tolmo),
            _amount = rewards.FirstOrDefault(reward => reward.Kind != RewardKind.Goods)?.Amount,
        };
    }

    public GoodsAmount ToGoods() => new(Goods, Amount);

    public override string ToString() => Kind == RewardKind.Goods ? $"{Goods} {Amount}" : $"{Kind} {Id} {Amount}";

    private static bool IsName<T>(string name, out T member)
        where T : struct, Enum =>
        Enum.TryParse(name, out member) && member.ToString() == name;

    private static bool IsAmount(string[] words, out int amount)
    {
        amount = 1;
        return words is [] || (words is [var number] && int.TryParse(number, out amount) && amount >= 0);
    }
}
