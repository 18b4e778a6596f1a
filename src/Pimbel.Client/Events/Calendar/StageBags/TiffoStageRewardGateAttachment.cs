/*
 * Shows one gate's bag and opens its popup on a click. UpdateItem picks the bag from the lobby's
 * last reply, keeps it with its stage, and hides the component when there is none. OnClickButton
 * hands both on, so it does nothing until UpdateItem has found a bag.
 */
namespace Pimbel;

/// <summary>The bag on a stage gate: a bag not yet received that lies on a stage other than the player's own.</summary>
public partial class TiffoStageRewardGateAttachment : Component
{
    private int stage;
    private ArrivedStage2RewardInfo? info;

    public ArrivedStage2RewardInfo? Bag => info;

    public void UpdateItem(int stageNum)
    {
        // Cleared first, so a gate without a bag can't keep the one found before.
        info = null;
        stage = stageNum;
        var active = PimbelUtils.User?.activeStage ?? 0;
        if (Find<Sprite>("p/bg") is { } bg)
        {
            bg.SpriteName = active < stage ? "world_exercise_06" : "world_exercise_07";
            bg.UseNaturalSize();
        }

        if (SharedData.instance.LastWorldResult?.Events().arrivedStage2RewardInfos is { } bags && stage != active)
        {
            info = bags.FirstOrDefault(bag => !bag.confirmed && bag.stageNum == stage);
            if (info != null && Find<Sprite>("p/box") is { } box)
            {
                // A seq of 7 gives ((7 - 1) % 5) + 1 = 2, so world_exercise_02.
                box.SpriteName = $"world_exercise_0{StageBagRules.ArtOf(info.seq)}";
                box.UseNaturalSize();
            }
        }

        SetActive(info != null);
    }

    public void OnClickButton()
    {
        if (stage > 0 && info != null)
            SceneManager.instance.ShowLayer("TiffoStageRewardPopupLayer", param: [stage, info]);
    }
}
