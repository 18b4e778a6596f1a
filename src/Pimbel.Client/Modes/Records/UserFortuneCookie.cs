namespace Pimbel;

/// <summary>Today's fortune cookie: a buff and an item.</summary>
public class UserFortuneCookie
{
    public FortuneCookieBuffType buffType { get; set; }
    public int buffAmount { get; set; }
    public GoodsType goodsType { get; set; }
    public int itemAmount { get; set; }
    public int effectProb { get; set; }
    public bool shown { get; set; }
}
