/*
 * Draws one stage cell of the strip from the values passed to UpdateItem and the user's active
 * stage. Each call stores the stage and bag, which the properties hand out, and then sets the
 * cell's parts again. A cell may have no bag, and most parts are looked up by name and skipped if
 * absent.
 */
namespace Pimbel;

/// <summary>A cell of the arrival event's strip: its stage, the start and finish marks, and a bag with its stone.</summary>
public sealed class TiffoStageReward_Stage : Component
{
    private const float BagScale = 0.8f;

    private int stage;
    private ArrivedStage2RewardInfo? info;

    public int Stage => stage;

    public ArrivedStage2RewardInfo? RewardInfo => info;

    /// <summary>
    /// Read from the scene object and not from info, so it is false until UpdateItem has switched
    /// the stone on.
    /// </summary>
    public bool HasStone => Find("stone")?.ActiveSelf == true;

    public void UpdateItem(int stageNum, ArrivedStage2RewardInfo? bag, (int Min, int Max) range, int defaultStage)
    {
        (stage, info) = (stageNum, bag);
        var active = PimbelUtils.User?.activeStage ?? 0;
        Find("stone")?.SetActive(bag != null);
        // A bag is drawn only past defaultStage and until it is confirmed: with defaultStage 10, a
        // bag on 10 stays hidden and one on 15 shows. The stone needs only a bag, so it remains
        // after the claim.
        var showsBag = bag != null && defaultStage < stage && !bag.confirmed;
        if (Find("bag") is { } bagObject)
        {
            bagObject.SetActive(showsBag);
            if (showsBag && bagObject.FindComponent<Sprite>() is { } sprite)
            {
                sprite.SpriteName = $"exercise_bag_0{StageBagRules.ArtOf(bag!.seq)}";
                sprite.UseNaturalSize();
                bagObject.SetScale(BagScale);
            }
        }

        foreach (var label in new[] { "s1", "s2" })
            Find<Label>(label)?.Text = $"{stage}";
        // s1, s2 and start exclude one another: the range's first stage shows start alone, even
        // when it is the active one.
        Find("s1")?.SetActive(stage != active && stage != range.Min);
        Find("s2")?.SetActive(stage == active && stage != range.Min);
        Find("start")?.SetActive(stage == range.Min);
        Find("1")?.SetActive(stage != range.Min);
        Find("finish")?.SetActive(stage == range.Max);
        if (Find("tiffo") is { } tiffo)
        {
            // The active stage is capped at the range's end: with a last stage of 50 and the
            // player on 63, the cell of 50 gets it.
            tiffo.SetActive(stage == Math.Min(range.Max, active) || tiffo.ActiveSelf);
            tiffo.LocalY = bag != null ? 10 : 0;
        }
    }
}
