/*
 * Draws what a half-world frame shows besides its stages: the crown bonus button, the sign of the
 * last world and the pieces at either end of a sector. While the frame refreshes, UpdateDetailInfo
 * calls ShowLastWorld before the stages and UpdateCrownBonusButton at the very end. The sign and
 * the sector pieces are made the first time they are shown and then kept in fields, so a frame
 * moved to another world only switches them on or off.
 */
namespace Pimbel.World;

// What stands at the ends of a world, of a sector and of the whole map.
public sealed partial class WorldItem
{
    private const float LastWorldPanelRise = 270;
    private const float ClaimedCrownAlpha = 0.6f;

    private static readonly Vector3 crownFromGate = new(-120, 340, 0);
    private static readonly Vector3 crownInLastWorld = new(-97, 235, 0);

    // Bound by the template.
    private SceneObject crownObj = null!;

    private SceneObject? lastWorld;
    private SceneObject? worldSectorFirst;
    private SceneObject? worldSectorLast;

    /// <summary>Null unless this frame shows the start of a sector.</summary>
    public WorldSectorFirst? WorldSectorFirst => worldSectorFirst?.FindInChildren<WorldSectorFirst>(includeInactive: false);

    /// <summary>Null unless this frame shows the end of a sector.</summary>
    public WorldSectorLast? WorldSectorLast => worldSectorLast?.FindInChildren<WorldSectorLast>(includeInactive: false);

    public void UpdateCrownBonusButton()
    {
        if (worldInfo is not { } info)
            return;

        crownObj.SetActive(info.HasGate() || info.IsLastWorld());
        // The gate's position is read only when there is a gate, and the crown stands at an offset
        // from it. Otherwise it takes a fixed place, which is seen only in the last world.
        crownObj.LocalPosition = info.HasGate() ? info.gatePosition!.GetPosition() + crownFromGate : crownInLastWorld;
        crownObj.Get("LastFence").SetActive(!info.HasGate());
        UpdateCrownBonusButtonUI(info.num);
    }

    /// <summary>The sign at the end of the road, for a player who has come to the last world.</summary>
    public void UpdateCollectRecommand()
    {
        var isShown = worldInfo is { } info && info.IsLastWorld() && info.num == MapProgress.ActiveWorld;
        if (Place(ref lastWorld, STAGE_TEMPLATE_TYPE.LAST_WORLD, Object, isShown) is not { } panel)
            return;

        var worlds = SharedData.instance.lastWorldNo;
        // Stages are numbered through all worlds, so this product is the last stage of the last
        // world: 20 worlds of 15 stages would give 300.
        var hasFinished = MapProgress.IsCleared(worlds * WorldSector.StagesInWorld);
        var hasEveryCrown = Enumerable.Range(1, worlds).All(world => CrownStaticData.instance.IsReceivedWorldCrownReward(true, world));
        // The button shows only when all is cleared but some world's crown reward is still
        // unclaimed. In the other cases the text takes its place.
        var recommends = hasFinished && !hasEveryCrown;

        var button = panel.Get<TapButton>("LastStage/Button");
        button.OnClick = worldInitializer.OpenLastWorldLayer;
        button.SetActive(recommends);

        var text = panel.Get<Label>("LastStage/Desc");
        text.Text = Localization.Get(hasFinished && hasEveryCrown ? "Text.LastWorld.AllClear.Desc" : "Text.LastWorld.Desc");
        text.SetActive(!recommends);
        panel.LocalY = (float)worldInfo!.gatePosition!.y + LastWorldPanelRise;
    }

    private void OnClickCrownBonus() =>
        SceneManager.instance.ShowLayer("WorldCrownBonusLayer", SceneManager.HidePrevLayerType.ONE, [true, worldInfo?.num]);

    private void UpdateCrownBonusButtonUI(int world)
    {
        // A world short of crowns shows neither sprite. A full one shows noComplete until the
        // reward is received, then CompleteSprite on a faded button.
        var isFull = CrownStaticData.instance.GetCrownCount(world) >= WorldSector.StagesInWorld;
        var isReceived = CrownStaticData.instance.IsReceivedWorldCrownReward(true, world);
        crownObj.Get<Sprite>("TweenPos/ButtonSprite").Alpha = isFull && isReceived ? ClaimedCrownAlpha : 1;
        crownObj.Get("TweenPos/CompleteSprite").SetActive(isFull && isReceived);
        crownObj.Find("TweenPos/noComplete")?.SetActive(isFull && !isReceived);
    }

    private void ShowLastWorld(WorldInfo info)
    {
        UpdateCollectRecommand();

        var range = worldInitializer.CurrentSectorRange;
        // With a range of 3 to 5, the second half of world 5 gets the end piece and the first half
        // of world 3 the start piece. World 1 has no start piece and the last world no end piece.
        var endsSector = info.num == range[1] && info.orderInSameWorld == 2 && !info.IsLastWorld();
        var startsSector = info.num == range[0] && info.orderInSameWorld == 1 && info.num > 1;
        PlaceSectorEnd<WorldSectorLast>(ref worldSectorLast, endsSector)?.Initialize(info);
        PlaceSectorEnd<WorldSectorFirst>(ref worldSectorFirst, startsSector)?.Initialize();
    }

    private T? PlaceSectorEnd<T>(ref SceneObject? end, bool shown) where T : Component
    {
        // The type's name is also the asset's name. A hidden piece gives null, so the callers'
        // Initialize is skipped.
        if (shown && end == null)
            end = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES._2_6_B, typeof(T).Name, Object);
        end?.SetActive(shown);
        return shown ? end?.FindComponent<T>() : null;
    }
}
