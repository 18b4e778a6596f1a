/*
 * Declares the lobby menu's shared fields and the update calls that can be made on it; the method
 * bodies are empty, so calling them changes nothing. The guide component beside it works the same
 * way, and its lookup yields null.
 */
namespace Pimbel;

/// <summary>The lobby's heads-up menu.</summary>
// TODO(world): the menu
public partial class Menu : Component
{
    public WorldInitializer? worldInitializer;
    public Event? giftShopEvent;
    public SceneObject? LayerObject;

    public void ShowNewFortuneCookie() { }

    public void UpdateNewCollectionReward() { }

    public void UpdatePromotionInfo() { }

    public void UpdateBalloons() { }

    public void SetHotTimeEventInfo(List<Event>? events) { }

    public void SetSpecialDay2NewIcon(bool isNew) { }

    public void UpdateSortingOrder(string layerName, int depth, int sortOrder) { }

    public void SetPosition(Result result) { }

    public void UpdateCompleteExploreIcon(bool isComplete) { }

    public void ShowNewNotice() { }

    public void UpdateItemGacha() { }

    public void UpdateMissionRankingNewTag() { }
}

// TODO(world): the guide
public class SeasonalCollection_NewbieTutorial : Component
{
    public Action? OnClose;

    /// <summary>
    /// Callers must be ready for null and carry on without a guide.
    /// </summary>
    public static SeasonalCollection_NewbieTutorial? GetInstance() => null;

    public void Initialize() { }
}
