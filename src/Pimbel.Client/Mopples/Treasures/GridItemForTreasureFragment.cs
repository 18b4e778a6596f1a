/*
 * Fills one cell with the reward of a treasure level, either a goods sprite or a mopple, and marks
 * whether the player's level has reached it. Init does the whole refresh and can be called again
 * with another effect. For mopple rewards it calls ShowMopple, which keeps a mopple that still
 * matches and replaces one that doesn't. The marks of a reached level lie on TopPanel, so both
 * methods set that panel's drawing order.
 */
using System.Globalization;
using System.Text;

namespace Pimbel.World;

/// <summary>One level's reward of a reward treasure, in the strip under its pager.</summary>
public sealed class GridItemForTreasureFragment : Component
{
    private const float GoodsScale = 0.5f;
    private const float MoppleScale = 0.5f;
    private const float GradeScale = 0.9f;
    private const float ReachedAlpha = 0.5f;

    /// <summary>The player's level has reached this cell's.</summary>
    public bool isComplite;

    private TreasureEffect? effect;
    private Mopple? mopple;
    private Vector3 onStart;
    private bool started;

    /// <summary>The marks of a level reached, drawn over the reward.</summary>
    private Panel TopPanel => Get<Panel>("Top");

    public void Init(TreasureEffect? effect, int treasureLevel)
    {
        if (effect is null)
            return;

        this.effect = effect;
        var on = Get<Label>("Level/On");
        var off = Get<Label>("Level/Off");
        // Recorded once, so that later calls return the label to its first position and not to
        // wherever it has moved since.
        if (!started)
            (onStart, started) = (on.Object.LocalPosition, true);
        Get<Label>("LabelAmount").Text = $"X {effect.val.ToString("G", CultureInfo.InvariantCulture)}";
        on.Text = off.Text = $"Lv {effect.level}";

        if (Object.FindInParents<Panel>() is { } parent && parent.Object != Object)
        {
            TopPanel.Depth = parent.Depth + 10;
            TopPanel.SortingOrder = parent.SortingOrder + 10;
        }

        // The cell's own level counts as reached: at level 5, the cells of levels 1 to 5 are drawn
        // at half alpha and level 6 stays locked.
        isComplite = treasureLevel >= effect.level;
        Get<Sprite>("Level").SpriteName = isComplite ? "treasure_arrow_01" : "treasure_arrow_02";
        on.SetActive(isComplite);
        if (!isComplite)
            on.Object.LocalPosition = onStart;
        off.SetActive(!isComplite);
        Get("SpLocked").SetActive(!isComplite);
        TopPanel.SetActive(isComplite);
        var alpha = isComplite ? ReachedAlpha : 1;

        var product = Get<Sprite>("SpProduct");
        var holder = Get("Mopple");
        product.SpriteName = null;
        product.Alpha = alpha;
        Get<Label>("LabelAmount").Alpha = alpha;
        // Goods win when an effect carries both a goods type and a mopple id.
        if (effect.goodsType != 0)
        {
            PimbelUtils.SetGoodsSprite((GoodsType)effect.goodsType, product);
            product.UseNaturalSize();
            product.Object.SetScale(GoodsScale);
            product.SetActive(true);
            holder.SetActive(false);
        }
        else if (!string.IsNullOrEmpty(effect.moppleId))
        {
            ShowMopple(effect.moppleId, holder);
            product.SetActive(false);
            holder.SetActive(true);
        }

        // Comes last because ShowMopple may only just have created the mopple.
        mopple?.Alpha = alpha;
    }

    private void ShowMopple(string id, SceneObject holder)
    {
        if (mopple != null && mopple.code != id)
        {
            mopple.Object.Destroy();
            mopple = null;
        }

        mopple ??= Mopple.Create(id, holder);
        if (mopple == null)
            return;

        if (Object.FindInParents<WindowBase>() is { } window)
        {
            mopple.SetSortingLayer(window.SortingLayerName);
            mopple.SetSortingOrder(window.SortingOrderMax + 30);
            // Replaces the order that Init took from the parent panel. Offsets 30, 34 and 35 put
            // the mopple lowest, its grade above it and the marks on top.
            TopPanel.SortingOrder = window.SortingOrderMax + 35;
            var gradePanel = Get<Panel>("Mopple/GradePanel");
            gradePanel.SortingLayer = window.SortingLayerName;
            gradePanel.SortingOrder = window.SortingOrderMax + 34;
        }

        mopple.Scale = MoppleScale;
        var grade = Get<Sprite>("Mopple/GradePanel/GradeSprite");
        grade.SpriteName = PetInspector.instance.GetGradeSpriteName(id, false, true);
        grade.Object.SetScale(GradeScale);
    }
}
