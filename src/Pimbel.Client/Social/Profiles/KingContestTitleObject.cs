using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The badge of a contest or tower title.</summary>
// TODO(social): the badges' templates and their lights
public sealed partial class KingContestTitleObject : Component
{
    private const int LastContest = 9;

    private static readonly Vector2 LowerLeft = new(-64, -72);

    /// <summary>On the parent if one is given, else at the widget's lower left. Null when the goods have no badge.</summary>
    public static SceneObject? LoadTitleObject(GoodsType goodsType, float scale, Widget? overlapTarget, SceneObject? parent = null)
    {
        if (overlapTarget == null || !PimbelUtils.IsKingContestTitle(goodsType))
            return null;

        var contest = PimbelUtils.SwitchGoodsTypeToContestType(goodsType);
        var badge = AssetBundleManager.instance
            .Find<Template>(contest <= LastContest ? ASSET_BUNDLES.KING_CONTEST : ASSET_BUNDLES._3_0, $"king_title_{contest}")
            ?.Instantiate(parent ?? overlapTarget.Object);
        badge?.LocalScale = new Vector3(scale, scale, 1);
        badge?.LocalXY = parent == null ? LowerLeft * scale : Vector2.Zero;
        return badge;
    }
}
