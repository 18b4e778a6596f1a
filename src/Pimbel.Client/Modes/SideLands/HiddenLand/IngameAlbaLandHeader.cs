namespace Pimbel;

/// <summary>The header of a hidden-land stage: the land's landscape, and the pieces still hidden in place of the tiles left.</summary>
public partial class IngameAlbaLandHeader : IngameHeader, ICountsAttached
{
    private const int LandscapeDepth = 200;
    private static readonly Vector3 LandscapePlace = new(112, -35, 0);
    private static readonly Vector3 LandscapeScale = new(0.7f, 0.7f, 1);

    // The landscapes that the game has, so that no id from the server names an asset of its own choosing.
    private static readonly Dictionary<string, string> Landscapes = new()
    {
        ["ZELAN_FARM"] = "Landscape_ZELAN_FARM",
        ["GONNO_LAND"] = "Landscape_GONNO_LAND",
        ["BRUKO_CAFE"] = "Landscape_BRUKO_CAFE",
    };

    public override IngameHeader Initialize(SceneObject anchor)
    {
        base.Initialize(anchor);
        if (HiddenLandState.Session.currentAlbaLand?.id is { } id && Landscapes.TryGetValue(id, out var template)
            && AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_DAILYMISSION, template, Object) is { } landscape)
        {
            foreach (var widget in landscape.FindAllInChildren<Widget>())
                widget.Depth += LandscapeDepth;
            if (landscape.Find<Skeleton>("Mopple") is { } mopple)
                (mopple.SortingLayer, mopple.SortingOrder) = ("Selected", 10);
            (landscape.LocalPosition, landscape.LocalScale) = (LandscapePlace, LandscapeScale);
        }

        return this;
    }

    public void UpdateAttached(Dictionary<Type, int> amountOfAttached) =>
        (ingameHeaderClearInfo as IngameHeaderAlbaLandClearInfo)?.UpdateAttached(amountOfAttached);
}
