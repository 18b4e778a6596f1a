namespace Pimbel;

/// <summary>The quest world's panel under a stage's window.</summary>
// TODO(modes): the panel
public sealed class QuestWorldStageInfo : Component
{
    public static bool Created => false;

    public static QuestWorldStageInfo? instance => null;

    public void InitAndShow(DrawGroup? layerPanel) { }

    public void ShowMoppleBallRewardUpgrade(int gainedGrades) { }

    public void Close() { }
}
