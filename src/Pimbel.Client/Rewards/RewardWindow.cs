/*
 * Defines what a caller hands to the reward window: where a reward comes from, which ribbon it
 * carries and what runs on closing.
 */
namespace Pimbel;

/// <summary>Presents rewards one after another.</summary>
public partial class RewardWindow : WindowBase
{
    /// <summary>Runs when the last reward has been seen.</summary>
    public Action? onClose;

    public enum RewardFrom
    {
        None = 0,
        TreasureBox = 1,
        ArriveStage = 2,
        StageRank = 3,
        StarShop = 4,
        SpecialShop = 5,
        PetShop = 6,
        Box = 7,
        TreasureUnlock = 8,
        TreasureUpgrade = 9,
        ItemGacha = 10,
        BlockCollectEvent = 11,
        Package = 12,
        MoppleReplaceReward = 13,
        MoppleBall = 14,
        HeartSave = 15,
        LoginTrophy = 16,
        SeasonalCollection = 17,
        FortuneCookie = 18,
        Frame = 19,
        ProfilePicture = 20,
        LittleWorld = 21,
    }

    /// <summary>
    /// TitleRibbon builds the sprite name from the number, so BLUE asks for ribbon_02 and
    /// renumbering changes the picture. NONE leaves the ribbon untouched.
    /// </summary>
    public enum TitleRibbonType
    {
        NONE = 0,
        RED = 1,
        BLUE = 2,
        PURPLE = 3,
    }

    public void InitializeWindow(RewardFrom from, object? rewardFrom, object? reward, TitleRibbonType ribbonType, string? titleText)
    {
        // TODO(rewards): queue the reward and present it
    }
}
