/*
 * Fills one reward row with either a goods icon or a mopple figure and marks it as received
 * according to the player's level. OnCreated must have found the row's parts before Init is
 * called.
 */
using System.Globalization;
using System.Text;

namespace Pimbel.World;

/// <summary>One level's reward in the treasure info popup, stamped once the player has reached that level.</summary>
public sealed class TreasureRewardInfo : Component
{
    private const float GoodsScale = 0.38f;
    private const float MoppleScale = 0.4f;
    private const float ReceivedAlpha = 0.5f;

    private Sprite itemIcon = null!;
    private SceneObject moppleObj = null!;
    private SceneObject? moppleRenderCamera;
    private TextureWidget? moppleRenderedTexture;
    private Mopple? mopple;

    /// <summary>
    /// A null effect leaves the row as it was.
    /// </summary>
    public void Init(TreasureEffect? effect, int treasureLevel)
    {
        if (effect is null)
            return;

        Get<Label>("Top/Level").Text = effect.level.ToString(CultureInfo.InvariantCulture);
        // Reaching the level exactly is enough: a level 5 reward is stamped and drawn at half
        // alpha from treasure level 5.
        var received = treasureLevel >= effect.level;
        Get("Top/Received").SetActive(received);
        var alpha = received ? ReceivedAlpha : 1;
        // A goodsType of 0 means that the reward is not goods; the row then shows the figure named
        // by moppleId, if there is one.
        if (effect.goodsType != 0)
        {
            itemIcon.SetActive(true);
            PimbelUtils.SetGoodsSprite((GoodsType)effect.goodsType, itemIcon);
            itemIcon.UseNaturalSize();
            itemIcon.Object.SetScale(GoodsScale);
            itemIcon.Alpha = alpha;
            moppleObj.SetActive(false);
            return;
        }

        itemIcon.SetActive(false);
        moppleObj.SetActive(true);
        if (string.IsNullOrEmpty(effect.moppleId))
            return;

        // The figure is drawn straight into the row; the camera and its picture only frame it.
        moppleRenderCamera?.SetActive(false);
        moppleRenderedTexture?.SetActive(false);
        mopple ??= Mopple.Create(effect.moppleId, moppleObj);
        // Creation can yield nothing, and the row then keeps just its level and stamp.
        if (mopple == null)
            return;

        mopple.ChangePivotPoint(false);
        mopple.Scale = MoppleScale;
        mopple.Alpha = alpha;
    }

    protected override void OnCreated()
    {
        itemIcon = Get<Sprite>("Item");
        moppleObj = Get("MoppleObj");
        // The camera and its picture are optional in the layout, hence the null checks in Init.
        moppleRenderCamera = Find("MoppleObj/MoppleRenderCamera");
        moppleRenderedTexture = Find<TextureWidget>("MoppleObj/MoppleRenderTexture");
    }
}
