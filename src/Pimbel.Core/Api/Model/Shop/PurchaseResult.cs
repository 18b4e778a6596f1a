/*
 * One record type serves Mopples, Tolmos and plain goods, so the references and shop ids may be
 * null and need a test.
 */
namespace Pimbel.Model;

/// <summary>One thing that a purchase gave.</summary>
public partial class PurchaseResult : SectionedRecord
{
    public UserPet? userMopple { get; set; }
    public UserTolmo? userPet { get; set; }
    public GoodsType goodsType { get; set; }
    public int amount { get; set; }
    public string? mopplePackageShopId { get; set; }
    public string? petPackageShopId { get; set; }
}
