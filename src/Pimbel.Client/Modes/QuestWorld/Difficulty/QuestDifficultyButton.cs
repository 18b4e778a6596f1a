namespace Pimbel;

/// <summary>The lobby's button that changes the quest world's difficulty, which shows while the world has a second one.</summary>
public sealed class QuestDifficultyButton : Component
{
    public void ShowLevelSelectLayer() => SceneManager.instance.ShowLayer(ModesLayerName.QUEST_WORLD_LEVEL_SELECT_LAYER);
}
