namespace Pimbel;

/// <summary>The mark of the event that doubles a quest stage's stars, on the stage's information while it runs.</summary>
internal sealed class DoubleStarsOnStageInfo : IStageInfoPart
{
    public void ShowOnStage(StageInfoLayer info, bool isCompact) =>
        info.Get("Child/Top/Stage/StarGrade/DoubleEvent").SetActive(info.Detail.Modes().questDoubleStarEvent is { remainSeconds: > 0 });
}
