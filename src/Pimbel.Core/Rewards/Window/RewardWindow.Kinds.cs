/*
 * Holds the values that the rest of the window switches on. The caller states a reward's
 * RewardFrom, while its RewardType is worked out from the reward's class as its view is built. A
 * value with no template in the base's tables or from a feature gets no intro or no view, and a
 * reward with neither is dropped before it shows.
 */
namespace Pimbel;

public sealed partial class RewardWindow
{
    /// <summary>Where a reward comes from, which chooses its intro.</summary>
    public enum RewardFrom
    {
        None = 0,
        TreasureBox = 1,
        ArriveStage = 2,
        StageRank = 3,
        StarShop = 4,
        SpecialShop = 5,
        /// <summary>
        /// With a string product id as its rewardFrom, this source also has the retry buttons
        /// dressed.
        /// </summary>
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

    /// <summary>What a reward is, which chooses its view.</summary>
    public enum RewardType
    {
        /// <summary>
        /// A queued record keeps this value until its view is built.
        /// </summary>
        None = 0,
        Coupon = 1,
        Goods = 2,
        Mopple = 3,
        Frame = 4,
        NoneGoods = 5,
        TowerBuff = 6,
        MagicJuice = 7,
        Title = 8,
        StagePass = 9,
        MultiMopple = 10,
        ProfilePicture = 11,
        Tolmo = 12,
    }

    /// <summary>
    /// The two lookups of this class return only None and the values from Coin1 to Diamond.
    /// </summary>
    public enum BoxType
    {
        None = 0,
        ExplorerBronze = 1,
        ExplorerSilver = 2,
        ExplorerGold = 3,
        QuestBronze = 4,
        QuestSilver = 5,
        QuestGold = 6,
        Coin1 = 7,
        Coin2 = 8,
        Coin3 = 9,
        Star1 = 10,
        Star2 = 11,
        Star3 = 12,
        Diamond = 13,
    }

    /// <summary>What the player owned already, and got goods in place of. The names are part of text keys.</summary>
    public enum ReplaceRewardType
    {
        NONE = 0,
        MOPPLE = 1,
        TREASURE = 2,
        MOPPLE_BALL = 3,
        FRAME = 4,
        MagicJuice = 5,
        PROFILE_PICTURE = 6,
    }

    public enum TitleRibbonType
    {
        NONE = 0,
        RED = 1,
        BLUE = 2,
        PURPLE = 3,
    }

    /// <summary>
    /// ShowButtons tests each button's bit, so the values must stay separate powers of two: Ok |
    /// RetryPetSpin is 3 and shows both.
    /// </summary>
    [Flags]
    public enum RewardWindowButton
    {
        None = 0,
        Ok = 1,
        RetryPetSpin = 2,
    }
}
