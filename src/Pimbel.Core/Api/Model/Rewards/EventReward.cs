/*
 * Carries reward data as plain records, of which only RewardResult is open to features' sections;
 * lists and ids may be null.
 */
namespace Pimbel.Model;

/// <summary>What an event offers.</summary>
public class EventReward
{
    public List<Goods>? goodsList { get; set; }
    public string? moppleId { get; set; }
    public string? frameId { get; set; }
    public string? moppleShopPackageId { get; set; }
    public string? petId { get; set; }
    /// <summary>
    /// Starts at 1, so a reply that omits the key means one piece, while an explicit 0 is kept as
    /// 0.
    /// </summary>
    public int _amount { get; set; } = 1;
}

/// <summary>What a grant gave.</summary>
public partial class RewardResult : SectionedRecord
{
    public List<Goods>? goodsList { get; set; }
    public List<UserPet>? moppleList { get; set; }
    public List<UserTolmo>? petList { get; set; }
}

public class RandomReward
{
    public GoodsType goodsType { get; set; }
    public string? moppleId { get; set; }
    public string? treasureId { get; set; }
    public int amount { get; set; }
}

public class InviteReward
{
    public int inviteCount { get; set; }
    public EventReward? reward { get; set; }
    public Goods? subGoods { get; set; }
}
