namespace Pimbel.Model;

/// <summary>The outcome of one grant: what was offered, and what came of it.</summary>
public partial class CommonRewardResult
{
    public CommonRewardView? commonRewardView { get; set; }
    public TreasurePieceResult? treasurePieceResult { get; set; }
    public List<Goods>? goodsList { get; set; }
    public List<UserPet>? userMopples { get; set; }
    public ProfileFrame? userFrame { get; set; }
    public UserProfilePicture? userProfilePicture { get; set; }
    public MagicJuiceBuff? magicJuiceBuff { get; set; }
    public TowerBuff? towerBuff { get; set; }
}

/// <summary>A replaced kind means that the player owned the thing already and got something else.</summary>
public enum CommonRewardResultType
{
    NONE = 0,
    GOODS = 1,
    MOPPLE_BALL = 2,
    MOPPLE = 3,
    MOPPLE_PACK = 4,
    TREASURE = 5,
    FRAME = 6,
    MOPPLE_REPLACED = 7,
    MOPPLE_PACK_REPLACED = 8,
    TREASURE_REPLACED = 9,
    FRAME_REPLACED = 10,
    MOPPLE_BALL_REPLACED = 11,
    PROFILE_PICTURE_REPLACED = 12,
    TowerBuff = 13,
    MagicJuice = 14,
    MagicJuiceReplaced = 15,
    Title = 16,
    PROFILE_PICTURE = 17,
}
