/*
 * Shows one stage's bag in a window opened with a stage number and the bag's record. Initialize
 * reads both from the parameter array and closes at once if either is unusable. Otherwise it draws
 * the art and then either the blind look or, through Rewards, one cell per reward, and only then
 * calls Show. The go button leads to TiffoStageRewardLayer, and nothing is claimed from here.
 */
namespace Pimbel;

/// <summary>A gate's bag: its stage, its rewards or its hidden look, and the way to the event's window.</summary>
public sealed class TiffoStageRewardPopupLayer : WindowBase
{
    private const float ConfirmedAlpha = 0.5f;
    private const int BlindWidth = 260;
    private const int CellWidth = 80;
    private const float RewardScale = 0.65f;

    public int stage;
    public ArrivedStage2RewardInfo? info;

    public override bool Closeable => !HoldsTouch;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        stage = GetParameter<int>(0, param);
        info = GetParameter<ArrivedStage2RewardInfo>(1, param);
        // Past this check info is set and stage is at least 1, so the drawing below reads both
        // without further tests.
        if (stage < 1 || info == null)
        {
            CloseSelf();
            return;
        }

        Find<Label>("1/1")?.Text = Localization.Format("STAGE {0}", stage);
        if (Find<Sprite>("1/TiffoStageReward/bag") is { } art)
        {
            art.SpriteName = $"exercise_bag_0{StageBagRules.ArtOf(info.seq)}";
            art.Alpha = info.confirmed ? ConfirmedAlpha : 1;
        }

        // Three rewards give 3 * 80 + 20 = 260, the same as the blind width; a bag without a list
        // gives 20.
        Find<Sprite>("1/TiffoStageReward/1")?.Width = info.blind ? BlindWidth : ((info.commonRewardViewList?.Count ?? 0) * CellWidth) + 20;
        Find("1/TiffoStageReward/2")?.SetActive(info.blind);
        Find("1/TiffoStageReward/3")?.SetActive(info.blind);
        Find("1/TiffoStageReward/g")?.SetActive(!info.blind);
        if (!info.blind)
            Rewards();

        // With no user the active stage counts as 0, which is below the smallest stage let through
        // above, so the bag shows as not reached.
        var reached = (PimbelUtils.User?.activeStage ?? 0) >= stage;
        Find("ready")?.SetActive(!reached);
        Find("available")?.SetActive(reached);
        Show();
    }

    public void Rewards()
    {
        if (Find("1/TiffoStageReward/g") is not { } grid || grid.Find("0") is not { } template)
            return;

        template.SetActive(false);
        var n = 1;
        foreach (var view in info?.commonRewardViewList ?? [])
        {
            var cell = template.Clone(grid);
            // Numbering starts at 1, so the name "0" stays with the hidden template.
            cell.Name = $"{n++}";
            cell.LocalScale = template.LocalScale;
            cell.SetActive(true);
            cell.FindInChildren<CommonRewardObject>()?.SetReward(view, RewardScale);
        }

        grid.FindComponent<Grid>()?.Reposition();
    }

    public void OnClickGo() => SceneManager.instance.ShowLayer("TiffoStageRewardLayer", SceneManager.HidePrevLayerType.ALL);

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow() => CloseSelf();
}
