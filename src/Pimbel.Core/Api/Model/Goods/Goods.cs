using System.Diagnostics.CodeAnalysis;

namespace Pimbel.Model;

/// <summary>An amount of one kind of thing. Goods of kind NONE count as no goods.</summary>
public class Goods : IEquatable<Goods>
{
    public GoodsType goodsType { get; set; }
    public int amount { get; set; }

    public static Goods Of(GoodsType goodsType, int amount) => new() { goodsType = goodsType, amount = amount };

    public static Goods FromStageReward(StageReward reward) => Of(reward.goodsType, reward.amount);

    public static implicit operator bool([NotNullWhen(true)] Goods? goods) => goods is { goodsType: not GoodsType.NONE };

    public static bool operator ==(Goods? a, Goods? b) => a?.Equals(b) ?? b is null;

    public static bool operator !=(Goods? a, Goods? b) => !(a == b);

    public bool Equals(Goods? other) => other is not null && goodsType == other.goodsType && amount == other.amount;

    // Amounts are changed in place, so as an object, and as a key, goods keep their identity.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();
}

/// <summary>The candidates of a draw and, index by index, their chances.</summary>
public class RandomGoods
{
    public List<Goods>? goodsList { get; set; }
    public List<double>? probList { get; set; }
}
