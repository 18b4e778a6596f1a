namespace Pimbel.Support;

// What the modes' replies must carry for their screens.
public static partial class WholeReplies
{
    /// <summary>The park's reply holds the week's run and the player's passes.</summary>
    public static bool LittleWorld(ApiResult reply) => reply is Result { littleWorld: not null, userLittleWorld: not null };

    /// <summary>The tower's floor, like any stage, is shown with the map that its ready screen leads into.</summary>
    public static bool TowerStageMap(ApiResult reply) => reply is TowerStageDetailApiResult { playMap: not null };

    /// <summary>The tower stands on its floors, each with the reward that waits on it; a floor without one has none in the list.</summary>
    public static bool Tower(ApiResult reply) => reply is TowerApiResult { towerMaxFloor: > 0, towerMiddleRewardInfos: not null };

    /// <summary>The party is shown with what each of its groups gains at each grade, which the tower's stages add up too.</summary>
    public static bool TowerParty(ApiResult reply) => reply is TowerExpApiResult { towerExpeditionBuffs: not null };

    /// <summary>A hidden land that runs says how many draws are left and how many more can be bought; none running is its own empty case.</summary>
    public static bool HiddenLand(ApiResult reply) => reply is Result { albaLandInfo: null } || HiddenLandDraws(reply);

    /// <summary>The draws left, and those still for sale.</summary>
    public static bool HiddenLandDraws(ApiResult reply) =>
        reply is Result { userAlbaLandRemainCount: not null, userAlbaLandAddRemainCount: not null };

    /// <summary>The hidden land's welcome shows the gift that joining brought.</summary>
    public static bool HiddenLandJoinGift(ApiResult reply) => reply is Result { albaLandGivedJoinReward: not null };
}
