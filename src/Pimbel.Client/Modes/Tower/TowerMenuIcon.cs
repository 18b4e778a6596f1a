namespace Pimbel;

/// <summary>Where the tower's icon shows in the lobby: while its season or the season's settling runs, or a season's reward waits.</summary>
public static class TowerMenuIcon
{
    private const string IconPath = "Left/MonsterTowerWorldIcon";

    /// <summary>Shows or hides the icon of this menu from the last world reply, and lays its column out again.</summary>
    public static void PlaceOn(Menu menu)
    {
        var icon = menu.FindEntry(IconPath)?.FindComponent<MonsterTowerWorldIcon>();
        if (SharedData.instance.LastWorldResult is { } reply && (SecondsLeft(reply) > 0 || reply.Modes().isExistTowerLastSeasonReward))
            icon?.Initialize();
        else
            icon?.SetActive(false);

        menu.RepositionGrid();
    }

    private static long SecondsLeft(Result reply) =>
        Math.Max(reply.Modes().towerRemainSeconds, reply.Modes().towerRewardRemainSeconds) - (long)MathF.Ceiling(reply.DiffSeconds);
}
