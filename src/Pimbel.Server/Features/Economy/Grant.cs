using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>What one reward turned out to be. The feature that gives it fills in the client's records of what was gained.</summary>
public sealed class Grant(Reward reward, JsonObject view)
{
    public Reward Reward => reward;

    /// <summary>Goods received: the reward itself, what its box held, or what made up for a duplicate.</summary>
    public List<GoodsAmount> Goods { get; } = [];

    public List<object> Mopples { get; } = [];

    public List<object> Tolmos { get; } = [];

    public object? Frame { get; set; }

    public object? ProfilePicture { get; set; }

    public object? TreasurePieces { get; set; }

    public object? MagicJuiceBuff { get; set; }

    public object? TowerBuff { get; set; }

    /// <summary>Counts another grant as part of this one, as for a box's content or a duplicate's replacement.</summary>
    public void Include(Grant other)
    {
        Goods.AddRange(other.Goods);
        Mopples.AddRange(other.Mopples);
        Tolmos.AddRange(other.Tolmos);
        Frame ??= other.Frame;
        ProfilePicture ??= other.ProfilePicture;
        TreasurePieces ??= other.TreasurePieces;
        MagicJuiceBuff ??= other.MagicJuiceBuff;
        TowerBuff ??= other.TowerBuff;
    }

    /// <summary>The client's common reward result: an entry of "rewardResults".</summary>
    public object ToCommonResult() => new
    {
        commonRewardView = view,
        goodsList = GrantLists.OrNone(Goods),
        userMopples = GrantLists.OrNone(Mopples),
        userFrame = Frame,
        userProfilePicture = ProfilePicture,
        treasurePieceResult = TreasurePieces,
        MagicJuiceBuff,
        TowerBuff,
    };

    /// <summary>The client's "rewardResult".</summary>
    public object ToRewardResult() => new[] { this }.ToRewardResult();
}
