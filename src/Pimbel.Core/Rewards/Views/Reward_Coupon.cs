/*
 * Fills a treasure coupon from a piece result, and refuses the reward when the treasure's id is
 * unknown.
 */
namespace Pimbel;

/// <summary>Pieces of a treasure.</summary>
public sealed class Reward_Coupon : RewardView
{
    private bool isRare;

    protected override string Sound => isRare ? "se_treasure_open_4" : "se_treasure_open_3";

    protected override bool Fill(object? reward)
    {
        if (reward is not TreasurePieceResult pieces || TreasureInspector.instance.GetTreasureByID(pieces.treasureId) is not { } treasure)
            return false;

        // Fill runs before Show, so the grade is known by the time Appear asks for Sound.
        isRare = treasure.grade > TreasureIntro.CommonGrade;
        Get<TreasureCouponUI>("c/coupon").UpdateTreasure(pieces);

        var desc = Get<Label>("c/desc");
        desc.Text = Localization.Format("다음 레벨 업까지 쿠폰 {0}개 필요!", pieces.nextRemainPiece);
        // Hidden when no piece is lacking, or when the result brought a level or opened the box.
        desc.SetActive(pieces is { nextRemainPiece: >= 1, levelUpgrade: false, openTreasureBox: false });
        return true;
    }
}
