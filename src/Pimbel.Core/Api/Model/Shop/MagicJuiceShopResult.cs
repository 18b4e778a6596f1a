namespace Pimbel;

/// <summary>The juice list's reply: the buffs at work and the juices on sale.</summary>
public class MagicJuiceShopResult : ApiResult
{
    public List<UserBuff>? userBuffs { get; set; }
    public List<MagicJuice>? magicJuice { get; set; }
    public bool isMagicJuiceEvent { get; set; }
}

/// <summary>A juice's purchase answers with the lists as they now stand.</summary>
public class MagicJuiceShopBuyResult : MagicJuiceShopResult;
