namespace Pimbel;

/// <summary>
/// Which screens cover the lobby's menu, and which need it in front whatever lies below them: the base's own here, and those that the
/// features declared at registration.
/// </summary>
internal static class FrontTopLayers
{
    [ProcessWide]
    private static readonly HashSet<string> needingMenu = ["StageReady_Layer"];

    [ProcessWide]
    private static readonly HashSet<string> coveringMenu =
    [
        "BossStageInfoLayer", "CollectFriendPowerLayer", "CommonRewardViewLayer", "GateFreePassLayer", "KingContestRankingResultLayer",
        "MoppleBallShellInfoLayer", "PopupLayer", "RewardWindow", "SelectSectorLayer",
    ];

    public static bool CoversMenu(string layerName) => coveringMenu.Contains(layerName) || ClientFeatures.Game.MenuCovers.Contains(layerName);

    public static bool NeedsMenu(string layerName) => needingMenu.Contains(layerName) || ClientFeatures.Game.MenuInFront.Contains(layerName);
}
