/*
 * Draws the heart gauge on the start button and offers the bonus game or the roulette when one is
 * due. ShowHeartMileage sets up the texts and draws the current count, CountThisHeart draws it
 * with one more heart, and both hide the gauge when no bonus is left. SetBonusStageProgress must
 * run before SetBonusStageStatus, which reads the bar's width to pick a mask and has the last word
 * on the slash. The two Check methods tell the caller by their result whether something else has
 * taken the place of the start.
 */
namespace Pimbel;

// The gauge on the start button: each heart spent today fills it, and a full one earns a bonus game or a spin of the roulette.
public sealed partial class StageReadyLayer
{
    private const int progressSpriteWidthMax = 144;
    private const int minSlashWidth = 158;
    private const int maxSlashWidth = 310;
    private const float SlashSpeed = 100;
    private const int ShortestBarMargin = 10;
    private const int SmallMaskMargin = 50;

    // Bound by the template.
    private Sprite progressBarSprite = null!;
    private Label progressCount = null!;
    private SceneObject rouletteObj = null!;
    private SceneObject starObj = null!;
    private Sprite slashSprite = null!;
    private Panel slidePanel = null!;
    private Picture gaugeMask = null!;
    private Picture gaugeMaskSmall = null!;
    private Sprite bonusStarBadgeSprite = null!;
    private SceneObject starBgLight = null!;
    private SceneObject rouletteBgLight = null!;

    /// <summary>
    /// Zero when there is no bonus info, which HasBonusLeft turns into false.
    /// </summary>
    private static int RequiredMileage => BonusGameState.Session.bonusStageInfo?.requireHeartMileage ?? 0;

    /// <summary>
    /// Guards the methods below from dividing by a zero RequiredMileage. A missing maximum makes
    /// the comparison false, so it too counts as nothing left.
    /// </summary>
    private static bool HasBonusLeft => RequiredMileage > 0 && BonusGameState.Session.bonusStageCount < BonusGameState.Session.bonusStageInfo?.maxBonusStageCount;

    private static bool IsBonusDue => PimbelUtils.IsBonusWorld() && StageMode.Chosen.OffersBonusGame;

    protected override void OnUpdate()
    {
        // The slash is enabled only for a full gauge, so nothing moves while it is filling.
        if (slashSprite.Enabled)
            SlideProgressGauge.Slide(slashSprite, SlashSpeed, minSlashWidth, maxSlashWidth);
    }

    private void ShowHeartMileage()
    {
        var isRoulette = BonusGameState.Session.bonusRouletteEvent != null;
        if (HasBonusLeft && !isRoulette)
            BonusGameState.Session.EnterFrom(Shared.stage);

        rouletteObj.SetActive(isRoulette);
        starObj.SetActive(!isRoulette);
        startButton.Get<Label>("Progress/Towards").Text =
            Localization.Format(isRoulette ? "Text.Ready.Mileage.Roulette" : "Text.Ready.Mileage.Bonus", RequiredMileage);
        ShowMileage(PimbelUtils.User?.DailyHeartMileage ?? 0);
    }

    private void ShowMileage(int mileage)
    {
        if (!HasBonusLeft)
        {
            HideHeartMileageProgress();
            return;
        }

        SetBonusStageProgress(mileage);
        SetBonusStageStatus(mileage);
    }

    /// <summary>
    /// Shows the gauge with the heart of this start added, wrapping after a full one. If 10 are
    /// required, 7 becomes 8, 9 becomes 10, and 10 begins again at 1.
    /// </summary>
    private void CountThisHeart()
    {
        if (!HasBonusLeft)
        {
            HideHeartMileageProgress();
            return;
        }

        // A gauge that fills now lights up only at the next start, when its prize can be had.
        var mileage = BonusGameState.Session.dailyHeartMileage % RequiredMileage + 1;
        SetBonusStageProgress(mileage);
        if (mileage != RequiredMileage)
            SetBonusStageStatus(mileage);
    }

    private void HideHeartMileageProgress() => ReplaceGauge(TextAloneY);

    private void SetBonusStageProgress(int currentMileage)
    {
        (crownStage ? startButton.Get<Label>("Progress/Text2") : progressCount).Text = $"{currentMileage}/{RequiredMileage}";
        // Multiplying first keeps the integer division useful: 3 of 10 gives 432 / 10 = 43, where
        // 3 / 10 would give 0.
        var width = currentMileage * progressSpriteWidthMax / RequiredMileage;
        var minWidth = (int)progressBarSprite.MinSize.X;
        // A bar no wider than half its minimum is not drawn; a wider one is stretched to at least
        // the minimum plus 10.
        progressBarSprite.Enabled = width > minWidth / 2;
        progressBarSprite.Width = Math.Max(minWidth + ShortestBarMargin, width);
        progressBarSprite.SetActive(currentMileage > 0);
        // This can only switch the slash off, along with a hidden bar; switching it on is left to
        // SetBonusStageStatus.
        slashSprite.Enabled &= progressBarSprite.Enabled;
    }

    private void SetBonusStageStatus(int currentMileage)
    {
        // Full means exactly the required count.
        var isFull = currentMileage == RequiredMileage;
        starBgLight.SetActive(isFull);
        rouletteBgLight.SetActive(isFull);
        progressBarSprite.SpriteName = isFull ? "prep_gauge" : "prep_gauge_02";
        bonusStarBadgeSprite.SpriteName = isFull ? "prep_bonus02" : "prep_bonus";
        bonusStarBadgeSprite.GetComponent<ScaleTween>().Enabled = isFull;
        slashSprite.Enabled = isFull;
        // A short bar gets the smaller mask, judged by the width that SetBonusStageProgress has
        // just set.
        slidePanel.ClipMask = progressBarSprite.Width < progressBarSprite.MinSize.X + SmallMaskMargin ? gaugeMaskSmall : gaugeMask;
    }

    /// <summary>True when the roulette takes the place of this start.</summary>
    private bool CheckBonusRoulette()
    {
        if (BonusGameState.Session.bonusRouletteEvent == null || !IsBonusDue)
            return false;

        // The roulette opens when the tutorial closes, or at once if the tutorial is not due or
        // does not come up.
        if (PimbelUtils.CheckTutorial(TutorialType.BonusRoulette)
            && SimpleTutorialLayer.ShowTutorial(isReplay: false, [TutorialType.BonusRoulette]) is { } tutorial)
        {
            tutorial.OnCloseLayer += OpenRoulette;
        }
        else
        {
            OpenRoulette();
        }

        return true;

        // The layer is given a callback that draws the gauge empty again.
        void OpenRoulette() => Scene.ShowLayer("BonusRouletteLayer", param: [() => ShowMileage(0)]);
    }

    /// <summary>True when the bonus game is offered first. The continuation runs if the player turns it down.</summary>
    private bool CheckBonusStage(Action? continuation)
    {
        // If no bonus is due or the layer does not open, the result is false and the continuation
        // is not run from here, so the caller goes on with the start itself.
        return IsBonusDue && Scene.ShowLayer(ModesLayerName.BONUS_STAGE, param: [(Action)OnDismissed]) != null;

        void OnDismissed()
        {
            BonusGameState.Session.CountPlay();
            ShowMileage(0);
            continuation?.Invoke();
        }
    }
}
