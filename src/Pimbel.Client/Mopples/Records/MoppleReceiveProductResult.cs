/*
 * Adds a nullable goods entry to the common API reply.
 */
namespace Pimbel;

public class MoppleReceiveProductResult : ApiResult
{
    public Goods? rewardGoods { get; set; }
}
