namespace Pimbel;

/// <summary>
/// Goods that the player's record holds already, which the top bar leaves out while a window reveals them and adds, with its counter's burst,
/// once that window has closed: the bar never runs ahead of a reveal. The box at the end of a walk holds its gift so, and so does every
/// screen that reveals what its reply has granted.
/// </summary>
public sealed class HeldGoods
{
    private List<Goods>? held;

    private HeldGoods(List<Goods> held) => this.held = held;

    /// <summary>Holds back the goods that have a counter, now. <see cref="Land"/> adds them again.</summary>
    public static HeldGoods Hold(IEnumerable<Goods?>? goods)
    {
        var user = PimbelUtils.User;
        List<Goods> held = [.. (goods ?? []).OfType<Goods>().Where(one => one.amount > 0 && user?.Reserve(one.goodsType, -one.amount) == true)];
        if (held.Count > 0)
            CoinManager.instance?.UpdateCoins();
        return new(held);
    }

    /// <summary>Holds back the goods until <paramref name="reveal"/> closes; with no window to reveal them, they are not held at all.</summary>
    public static void Until(WindowBase? reveal, IEnumerable<Goods?>? goods)
    {
        if (reveal is not { IsClosed: false, IsDestroyed: false })
            return;

        var hold = Hold(goods);
        reveal.OnClose += hold.Land;
    }

    /// <summary>Adds what was held to the counters, once.</summary>
    public void Land()
    {
        if (held is not { Count: > 0 } goods)
            return;

        held = null;
        foreach (var one in goods)
            PimbelUtils.User?.Reserve(one.goodsType, one.amount);
        CoinManager.instance?.UpdateCoins();
        foreach (var type in goods.Select(one => one.goodsType).Distinct())
            CoinManager.instance?.PlayReceiveAnim(type);
    }
}
