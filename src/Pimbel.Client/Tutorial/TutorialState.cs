namespace Pimbel;

/// <summary>The tutorial that each stage opens, on the main map and on the quest world's two maps, as the login reply placed them.</summary>
public sealed class TutorialState : FeatureState
{
    public static TutorialState Session => SharedData.instance.StateOf<TutorialState>();

    public Dictionary<int, TutorialType> Tutorials { get; } = StageTutorials();

    public Dictionary<int, TutorialType> questWorldTutorials { get; } = StageTutorials();

    public Dictionary<int, TutorialType> easyQuestWorldTutorials { get; } = StageTutorials();

    /// <summary>Places the tutorials that the login reply offers for each map.</summary>
    public static void TakeLogin(Result result)
    {
        var state = Session;
        MergeTutorials(result.tutorials, state.Tutorials);
        MergeTutorials(result.Modes().questWorldTutorials, state.questWorldTutorials);
        MergeTutorials(result.Modes().easyQuestWorldTutorials, state.easyQuestWorldTutorials);
    }

    /// <summary>A stage has one tutorial and a tutorial one stage, and those already placed stay where they are.</summary>
    public static void MergeTutorials(Dictionary<string, int>? offered, Dictionary<int, TutorialType> byStage)
    {
        foreach (var (name, stage) in offered ?? [])
        {
            if (Enum.TryParse(name, out TutorialType type) && Enum.IsDefined(type) && !byStage.ContainsValue(type))
                byStage.TryAdd(stage, type);
        }
    }

    private static Dictionary<int, TutorialType> StageTutorials() => new()
    {
        [1] = TutorialType.NORMAL,
        [6] = TutorialType.ACTIVE_ITEM,
        [7] = TutorialType.EQUIP_ITEM,
        [15] = TutorialType.BOSS,
    };
}
