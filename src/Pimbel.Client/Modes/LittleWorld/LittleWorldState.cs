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

    /// <summary>The gimmick of the little world's stage being entered or played, and how many of it; none on any other stage.</summary>
    public LittleWorldGimmick littleWorldGimmick { get; set; }

    public int littleWorldGimmickCount { get; set; }

    /// <summary>The stage being entered is none of the little world's, so it brings no gimmick.</summary>
    public void LeaveGimmick() => littleWorldGimmick = LittleWorldGimmick.NONE;
}
