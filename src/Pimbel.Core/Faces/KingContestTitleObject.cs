namespace Pimbel;

/// <summary>The badge of a contest or tower title, whose lights go on and off for as long as it shows.</summary>
public sealed class KingContestTitleObject : Component
{
    private const int LastContest = 9;
    private const int BadgeDepth = 30;
    private const int CrownLightCount = 3;

    private static readonly Vector2 LowerLeft = new(-64, -72);

    private List<SceneObject> crownLights = [];
    private SceneObject sideLight = null!;
    private SceneObject innerLight = null!;

    /// <summary>On the parent if one is given, else at the widget's lower left. Null when the goods are no title.</summary>
    public static SceneObject? LoadTitleObject(GoodsType goodsType, float scale, Widget? overlapTarget, SceneObject? parent = null) =>
        LoadTitleObject((KingContestType)PimbelUtils.SwitchGoodsTypeToContestType(goodsType), scale, overlapTarget, parent);

    public static SceneObject? LoadTitleObject(KingContestType contestType, float scale, Widget? overlapTarget, SceneObject? parent = null)
    {
        if (overlapTarget == null || contestType == KingContestType.NONE)
            return null;

        var bundle = (int)contestType <= LastContest ? ASSET_BUNDLES.KING_CONTEST : ASSET_BUNDLES._3_0;
        var badge = AssetBundleManager.instance.GetObjectInstance(bundle, $"king_title_{(int)contestType}", parent ?? overlapTarget.Object);
        if (badge == null)
            return null;

        ProfileFrameLoader.Stack(badge, overlapTarget.Depth + BadgeDepth, scale);
        badge.LocalXY = parent == null ? LowerLeft * scale : Vector2.Zero;
        return badge;
    }

    protected override void OnStarted()
    {
        InitializeObject();
        StartRoutine(PlayAnimation());
    }

    // A badge that a list kept hidden lights up again from the start when it is shown.
    protected override void OnEnabled()
    {
        if (crownLights.Count > 0)
            StartRoutine(PlayAnimation());
    }

    private void InitializeObject()
    {
        crownLights = [.. Enumerable.Range(1, CrownLightCount).Select(number => Get($"CrownLightSprite{number}"))];
        sideLight = Get("SideLightSprite");
        innerLight = Get("InnerSprite");
    }

    private void ResetObject()
    {
        SetOuterLights(false);
        innerLight.SetActive(false);
    }

    private void SetOuterLights(bool on)
    {
        crownLights.SetActive(on);
        sideLight.SetActive(on);
    }

    private IEnumerator PlayAnimation()
    {
        while (true)
        {
            ResetObject();
            yield return Wait.Seconds(1);

            foreach (var light in crownLights)
            {
                light.SetActive(true);
                yield return Wait.Seconds(0.24f);
            }

            sideLight.SetActive(true);
            yield return Wait.Seconds(0.5f);

            foreach (var on in (bool[])[false, true, false, true])
            {
                SetOuterLights(on);
                yield return Wait.Seconds(0.3f);
            }

            innerLight.SetActive(true);
            yield return Wait.Seconds(2);
        }
    }
}
