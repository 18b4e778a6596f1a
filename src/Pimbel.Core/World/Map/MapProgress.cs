namespace Pimbel.World;

/// <summary>Where the player stands on the main map.</summary>
public static class MapProgress
{
    public static int ActiveStage => PimbelUtils.User?.activeStage ?? 1;

    public static int ActiveWorld => PimbelUtils.User?.activeWorld ?? 1;

    public static bool HasFinishedWorld => PimbelUtils.User is { lastStageInWorld: true };

    /// <summary>The walk to the active stage is still to be shown, so its gate is kept out of sight.</summary>
    public static bool IsNextStageOpening => SharedData.instance.isOpenNextStage && !IsOffTheRoad && !HasFinishedWorld;

    /// <summary>The player has left the world's last stage for its closed gate. Otherwise they stand on the active stage.</summary>
    public static bool WaitsAtWorldGate =>
        HasFinishedWorld && !SharedData.instance.isOpenGate && IsCleared(ActiveStage) && ActiveWorld != SharedData.instance.lastWorldNo;

    // Asked for stages as the map is drawn, so it allocates nothing.
    private static bool IsOffTheRoad
    {
        get
        {
            var parts = ClientFeatures.Game.All<IStageOffTheRoad>();
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].IsPlayed)
                    return true;
            }

            return false;
        }
    }

    public static bool IsCleared(int stage) => SharedData.instance.stageClearGradeDic?.ContainsKey(stage) == true;

    /// <summary>The stars won on a stage, four for a crown, or 0.</summary>
    public static int GradeOf(int stage) => SharedData.instance.stageClearGradeDic?.GetValueOrDefault(stage) ?? 0;

    /// <summary>The Mopple that a running event still holds ready at a stage.</summary>
    public static string? GiftMoppleAt(int stage) => ClientFeatures.Game.MapGiftMoppleAt(stage);
}

/// <summary>What the world reply puts on the stage gates.</summary>
/// <param name="Friends">By the stage's number in decimal.</param>
public readonly record struct MapMarks(
    Dictionary<int, int> Grades, Dictionary<string, List<GameFriend>> Friends, int MasterGiftStage, int ArrivalRewardStage);
