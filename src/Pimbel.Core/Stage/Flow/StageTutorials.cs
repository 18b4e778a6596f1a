namespace Pimbel;

/// <summary>Chooses the one tutorial that a stage may open with.</summary>
public static class StageTutorials
{
    /// <summary>What may need explaining on any stage, most urgent first.</summary>
    private static readonly (TutorialType Tutorial, Func<bool> IsInStage)[] Novelties =
    [
        (TutorialType.EXCLAMATION_BLOCK, BoardHas<Block_Exclamation>),
        (TutorialType.MINEBOMB, BoardHas<Block_MineBomb>),
        (TutorialType.CrownMode, () => MapData.instance.IsCrownStage),
        (TutorialType.IronNetBlock, BoardHas<Block_IronNet>),
        (TutorialType.Bubble, BoardHas<Block_Bubble>),
        (TutorialType.Flip, BoardHas<Block_Flip>),
        (TutorialType.Pot, BoardHas<Block_Pot>),
        (TutorialType.Spider, BoardHas<Block_Spider>),
    ];

    public static TutorialType? Due()
    {
        if (SharedData.instance.isGameTestMode)
            return null;

        var own = Table().GetValueOrDefault(PimbelUtils.GetIngameCurrentStage(), TutorialType.NONE);
        if (own != TutorialType.NONE && ITutorialsDue.IsDue(own))
            return own;

        foreach (var (tutorial, isInStage) in Novelties)
        {
            if (isInStage() && ITutorialsDue.IsDue(tutorial))
                return tutorial;
        }

        // The whale is a warning rather than a lesson, so it comes every time.
        return HasWhale() ? TutorialType.WhaleBomb : null;
    }

    /// <summary>The tutorial that each stage of the main map opens with.</summary>
    public static IReadOnlyDictionary<int, TutorialType> MainMap => ClientFeatures.Game.MainMapTutorials;

    private static IReadOnlyDictionary<int, TutorialType> Table() => StageMode.Chosen is IOwnMapRun run ? run.Tutorials : MainMap;

    private static bool BoardHas<TBlock>() => BlockManager.instance.GetRandomBlock(block => block is TBlock) is not null;

    private static bool HasWhale() =>
        MapData.instance.Current?.phases?.Exists(phase => phase is { whaleTrickRatio: > 0, whaleTrickMaxCount: > 0 }) == true;
}
