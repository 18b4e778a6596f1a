namespace Pimbel;

// The tutorial that each stage opens, on the main map and on the quest world's two maps.
public sealed partial class SharedData
{
    private readonly Dictionary<int, TutorialType> _tutorials = StageTutorials();
    private readonly Dictionary<int, TutorialType> _questWorldTutorials = StageTutorials();
    private readonly Dictionary<int, TutorialType> _easyQuestWorldTutorials = StageTutorials();

    public Dictionary<int, TutorialType> Tutorials => _tutorials;

    public Dictionary<int, TutorialType> questWorldTutorials => _questWorldTutorials;

    public Dictionary<int, TutorialType> easyQuestWorldTutorials => _easyQuestWorldTutorials;

    private static Dictionary<int, TutorialType> StageTutorials() => new()
    {
        [1] = TutorialType.NORMAL,
        [6] = TutorialType.ACTIVE_ITEM,
        [7] = TutorialType.EQUIP_ITEM,
        [15] = TutorialType.BOSS,
    };
}
