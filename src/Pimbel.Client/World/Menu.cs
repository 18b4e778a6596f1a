namespace Pimbel;

/// <summary>The lobby's heads-up menu.</summary>
// TODO(world): the menu
public partial class Menu : Component
{
    public void UpdateSortingOrder(string layerName, int depth, int sortOrder) { }

    public void SetPosition(Result result) { }

    public void UpdateCompleteExploreIcon(bool isComplete) { }

    public void UpdateItemGacha() { }

    public void UpdateMissionRankingNewTag() { }
}
