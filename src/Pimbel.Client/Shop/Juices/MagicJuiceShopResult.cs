namespace Pimbel;

// TODO(shop): the juices on sale
public class MagicJuiceShopResult : ApiResult
{
    public List<UserBuff>? userBuffs { get; set; }
}
