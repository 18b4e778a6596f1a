/*
 * Keeps a chest rattling until a tap, then lets its animation run on to the opening and reveals
 * the reward. The box type picks the skin, while the treasure's grade picks the animation and the
 * opening sound.
 */
namespace Pimbel;

/// <summary>The chest that was found on the board. It opens on a tap.</summary>
public sealed class RewardFrom_TreasureBox : TreasureIntro
{
    private const string LoopEnd = "looping_end";

    protected override string KeptTitle => "title";

    public override IEnumerator Show()
    {
        AppearLocked();
        // Grade 3 still gets the normal show, grade 4 the special one.
        var isRare = treasure.grade > CommonGrade;
        var box = Get<Skeleton>("spine");
        var skinName = treasurePieceResult.boxType switch
        {
            TreasureBoxType.GOLD => "gold",
            TreasureBoxType.SILVER => "silver",
            _ => "bronze",
        };
        box.Skin = skinName;
        var rattling = LoopSection.Play(box, isRare ? "special" : "normal", "looping_start", LoopEnd);
        PlaySound("se_item_get");
        yield return WaitForTapAnywhere();

        rattling.LeaveAt(LoopEnd);
        PlaySound(isRare ? "se_treasure_open_rare" : "se_treasure_open_normal");
        yield return box.WaitForEvent("coupon_appearance_sfx");

        Get(KeptTitle).SetActive(true);
        rewardWindow.ShowReward();
    }
}
