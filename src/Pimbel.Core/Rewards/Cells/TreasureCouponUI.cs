/*
 * Fills the bound parts of a coupon from a treasure's id and a number of pieces; an unknown id
 * leaves the coupon as it was.
 */
namespace Pimbel;

/// <summary>A coupon for pieces of a treasure, with whichever of its parts the template binds.</summary>
public sealed class TreasureCouponUI : Component
{
    private const float GradeScale = 0.7f;

    public TextureWidget? treasureTexture;
    public Sprite? gradeSprite;
    public Sprite? couponBgSprite;
    public Label? nameLabel;
    public Label? amountLabel;
    public CenterAlign? labelAlign;

    public void UpdateTreasure(TreasurePieceResult? result)
    {
        // A result without pieces still reads as one: a count of 0 gives x1.
        if (result is not null)
            UpdateTreasure(result.treasureId, Math.Max(1, result.gainPieceCount));
    }

    private int treasureAmount;

    public void UpdateTreasure(string? treasureId, int amount)
    {
        var treasures = TreasureInspector.instance;
        if (treasures.GetTreasureByID(treasureId) is not { } treasure)
            return;

        treasureAmount = amount;
        treasureTexture?.Picture = treasures.GetTextureLarge(treasureId);
        gradeSprite?.ShowStars(treasures.GetGradeSpriteName(treasure.grade), GradeScale);
        // The 0 is literal, so a grade of 3 gives treasure_coupon_03.
        couponBgSprite?.SpriteName = string.Format("treasure_coupon_0{0}", treasure.grade);
        nameLabel?.Text = treasures.GetTreasureNameString(treasureId);
        amountLabel?.Text = $" x{Readout.Amount(treasureAmount)}";
        // Comes last, since the new texts change the widths that are to be centred.
        labelAlign?.Recenter();
    }
}
