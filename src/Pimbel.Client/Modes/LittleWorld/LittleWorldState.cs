namespace Pimbel;

/// <summary>What the replies said of the little world, for the session.</summary>
public sealed class LittleWorldState : FeatureState
{
    public static LittleWorldState Session => SharedData.instance.StateOf<LittleWorldState>();

    public LittleWorld? littleWorld { get; set; }
    public UserLittleWorld? userLittleWorld { get; set; }
    public bool littleWorldNewIcon { get; set; }
    public bool littleWorldShopNewIcon { get; set; }
    public List<CommonRewardResult>? littleWorldRewards { get; set; }

    /// <summary>The server asked for a boarding pass, so the little world opens the shop that sells them.</summary>
    public bool isPassLackOpenShop { get; set; }
}
