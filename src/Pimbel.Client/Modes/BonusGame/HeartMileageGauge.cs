namespace Pimbel;

/// <summary>
/// The gauge on the ready screen's start button: each heart spent today fills it, and a full one earns a bonus game or a spin of the
/// roulette. The bonus game builds it into the button as the window opens.
/// </summary>
public sealed class HeartMileageGauge : Component
{
    private const int progressSpriteWidthMax = 144;
    private const int minSlashWidth = 158;
    private const int maxSlashWidth = 310;
    private const float SlashSpeed = 100;
    private const int ShortestBarMargin = 10;
    private const int SmallMaskMargin = 50;

    // Bound by the template.
    private Sprite bar = null!;
    private Label count = null!;
    private Label crownCount = null!;
    private SceneObject roulette = null!;
    private SceneObject star = null!;
    private Sprite slash = null!;
    private Panel slidePanel = null!;
    private Picture gaugeMask = null!;
    private Picture gaugeMaskSmall = null!;
    private Sprite badge = null!;
    private SceneObject starLight = null!;
    private SceneObject rouletteLight = null!;
    private Label towards = null!;

    private StageReadyLayer ready = null!;
    private bool crownStage;

    private static BonusGameState Bonus => BonusGameState.Session;

    private static int RequiredMileage => Bonus.bonusStageInfo?.requireHeartMileage ?? 0;

    private static bool HasBonusLeft => RequiredMileage > 0 && Bonus.bonusStageCount < Bonus.bonusStageInfo?.maxBonusStageCount;

    /// <summary>Builds the gauge into the start button, in the face of a plain start or of a try for the crown.</summary>
    public static HeartMileageGauge? BuildInto(StageReadyLayer ready, bool crownStage)
    {
        var start = ready.Get("Child/Start");
        var gauge = AssetBundleManager.instance.Instantiate<HeartMileageGauge>(AssetBundleManager.ASSET_BUNDLES.WORLD_STAGEINFO, start);
        if (gauge == null)
            return null;

        // It draws over the button's text and under its costs, as a part of the button's own face.
        gauge.Object.Name = "Progress";
        gauge.Object.SiblingIndex = start.Get("Text2").SiblingIndex + 1;
        (gauge.ready, gauge.crownStage) = (ready, crownStage);
        gauge.Get("Text").SetActive(!crownStage);
        gauge.Get("Bg").SetActive(!crownStage);
        gauge.Get("Text2").SetActive(crownStage);
        gauge.Get("Bg2").SetActive(crownStage);
        return gauge;
    }

    protected override void OnUpdate()
    {
        if (slash.Enabled)
            SlideProgressGauge.Slide(slash, SlashSpeed, minSlashWidth, maxSlashWidth);
    }

    /// <summary>Shows today's hearts, towards the roulette where it is on offer, else towards the bonus game.</summary>
    public void ShowHeartMileage()
    {
        var isRoulette = Bonus.bonusRouletteEvent != null;
        if (HasBonusLeft && !isRoulette)
            Bonus.EnterFrom(SharedData.instance.stage);

        roulette.SetActive(isRoulette);
        star.SetActive(!isRoulette);
        towards.Text = Localization.Format(isRoulette ? "Text.Ready.Mileage.Roulette" : "Text.Ready.Mileage.Bonus", RequiredMileage);
        ShowMileage(PimbelUtils.User?.DailyHeartMileage ?? 0);
    }

    public void ShowMileage(int mileage)
    {
        if (!HasBonusLeft)
        {
            Hide();
            return;
        }

        SetBonusStageProgress(mileage);
        SetBonusStageStatus(mileage);
    }

    /// <summary>Counts the heart that this start spends.</summary>
    public void CountThisHeart()
    {
        if (!HasBonusLeft)
        {
            Hide();
            return;
        }

        // A gauge that fills now lights up only at the next start, when its prize can be had.
        var mileage = Bonus.dailyHeartMileage % RequiredMileage + 1;
        SetBonusStageProgress(mileage);
        if (mileage != RequiredMileage)
            SetBonusStageStatus(mileage);
    }

    private void Hide() => ready.ReplaceGauge(StageReadyLayer.TextAloneY);

    private void SetBonusStageProgress(int currentMileage)
    {
        (crownStage ? crownCount : count).Text = $"{currentMileage}/{RequiredMileage}";
        var width = currentMileage * progressSpriteWidthMax / RequiredMileage;
        var minWidth = (int)bar.MinSize.X;
        bar.Enabled = width > minWidth / 2;
        bar.Width = Math.Max(minWidth + ShortestBarMargin, width);
        bar.SetActive(currentMileage > 0);
        slash.Enabled &= bar.Enabled;
    }

    private void SetBonusStageStatus(int currentMileage)
    {
        var isFull = currentMileage == RequiredMileage;
        starLight.SetActive(isFull);
        rouletteLight.SetActive(isFull);
        bar.SpriteName = isFull ? "prep_gauge" : "prep_gauge_02";
        badge.SpriteName = isFull ? "prep_bonus02" : "prep_bonus";
        badge.GetComponent<ScaleTween>().Enabled = isFull;
        slash.Enabled = isFull;
        slidePanel.ClipMask = bar.Width < bar.MinSize.X + SmallMaskMargin ? gaugeMaskSmall : gaugeMask;
    }
}
