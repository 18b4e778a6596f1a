/*
 * Fills an explanatory window from a single goods type. Initialize closes the window for NONE.
 * Otherwise it sets the sprite and four texts, lets ShowGrades settle the stars and the
 * description's place, and shows the window last, once its content is complete.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>Explains a coupon or a pass. Parameter: its <see cref="GoodsType"/>.</summary>
public sealed class GoodsInfoLayer : CloseableWindowBase
{
    private const float DescWithoutStarsY = -24;

    // Bound by the template.
    private Label titleLabel = null!;
    private Label title = null!;
    private Label desc = null!;
    private Label bottomLabel = null!;
    private Sprite iconSprite = null!;
    private GradeRange grade = null!;

    /// <summary>Whether there is anything to say about these goods.</summary>
    public static bool Explains(GoodsType type) => type
        is TIME_EXTENDER_10_COUPON or TIME_EXTENDER_20_COUPON or PREMIUM_MOPPLE_SPIN_COUPON or NORMAL_MOPPLE_SPIN_COUPON
        or ADHOC_HEART_FREE_PASS_15 or ADHOC_HEART_FREE_PASS_30 or ADHOC_HEART_FREE_PASS_60 or ADHOC_HEART_FREE_PASS_90
        or (>= ADHOC_HEART_FREE_PASS_3H and <= ADHOC_HEART_FREE_PASS_24H) or STAGE_PASS or ADHOC_STAGE_PASS_OWN;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var type = GetParameter<GoodsType>(0, param);
        if (type == NONE)
        {
            CloseSelf();
            return;
        }

        PimbelUtils.SetGoodsSprite(type, iconSprite);
        titleLabel.Text = TextOf("Name.TitleLabel");
        title.Text = TextOf("Name");
        desc.Text = TextOf("Desc.Info");
        bottomLabel.Text = TextOf("Desc.BottomLabel");
        ShowGrades(type);
        Show();

        // The key holds the enum's number, not its name: a type numbered 12 would read
        // "Text.Item.12.Name". Renumbering a GoodsType therefore changes which texts appear here.
        string TextOf(string part) => Localization.Get($"Text.Item.{(int)type}.{part}");
    }

    public void OnClickClose() => CloseSelf();

    /// <summary>
    /// The two spin coupons show the range of stars a draw can give, 1 to 3 or 2 to 4. Other goods
    /// have no range, so the stars are hidden and the description moves to a height of its own.
    /// </summary>
    private void ShowGrades(GoodsType type)
    {
        switch (type)
        {
            case NORMAL_MOPPLE_SPIN_COUPON:
                grade.Show(least: 1, most: 3);
                break;
            case PREMIUM_MOPPLE_SPIN_COUPON:
                grade.Show(least: 2, most: 4);
                break;
            default:
                grade.SetActive(false);
                desc.Object.LocalY = DescWithoutStarsY;
                break;
        }
    }
}
