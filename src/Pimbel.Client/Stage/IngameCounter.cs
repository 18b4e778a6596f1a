namespace Pimbel;

/// <summary>Counts what a stage contributes to missions.</summary>
// TODO(stage): the counters
public partial class IngameCounter
{
    public static bool IsIngameMission(RankingMissionProgress? mission) => false;
}
