/*
 * Shows a treasure as it stood before a gain and supplies the steps that bring it up to date.
 * Prepare writes the old levels, gauge, name and grade, and has to succeed before Show runs. Show
 * locks the window, puts up the treasure's picture and hands over to the subclass's Play, which
 * ties FillGauge, ShowNewLevel and OfferOk to animation events. These steps share one
 * treasurePieceResult, whose level and piece count already describe the state after the gain.
 */
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>
/// A treasure with its name, skills and piece gauge, first as they were before the gain. The animation's events bring them up to date,
/// and OK goes on to whatever the treasure paid out.
/// </summary>
public abstract class TreasureNewsIntro : TreasureIntro
{
    private const int SkillSlots = 3;
    private const float FillSeconds = 0.6f;

    public int progressWidthMax = 242;

    protected override string KeptTitle => "nextTitle";

    protected Skeleton Spine => Get<Skeleton>("spine");

    protected SceneObject ui => Get("ui");

    protected Label treasureName => ui.Get<Label>("treasure_name");

    protected Sprite treasureGrade => ui.Get<Sprite>("treasure_grade");

    protected SceneObject limited => ui.Get("limited");

    protected Label treasureSkill => ui.Get<Label>("treasure_skill");

    private Label currentLevel => ui.Get<Label>("currentLevel");

    private Label nextLevel => ui.Get<Label>("nextLevel");

    private Label[] LevelLabels => [currentLevel, nextLevel];

    private Sprite gaugefg => ui.Get<Sprite>("gauge_fg");

    private Label gaugeLabel => ui.Get<Label>("gauge_fg/gauge_label");

    private SceneObject gaugeHighlight => ui.Get("gauge_fg_highlight");

    private SceneObject gaugebg1 => ui.Get("gauge_bg_01");

    private SceneObject gaugebg2 => ui.Get("gauge_bg_02");

    public override IEnumerator Show()
    {
        AppearLocked();
        Spine.SetSlotPicture("tr_3", TreasureInspector.instance.GetTextureLarge(treasure.id));
        limited.SetActive(treasure.limited);
        Play();
        // The coroutine ends while the animation still runs; its events carry the intro on from
        // here.
        yield break;
    }

    public override void Hide()
    {
        base.Hide();
        // The base only hides the other children, so the kept title has to be switched on here.
        Get(KeptTitle).SetActive(true);
    }

    /// <summary>Starts the animation and says what its events do.</summary>
    protected abstract void Play();

    protected override bool Prepare(object? parameter)
    {
        if (!base.Prepare(parameter))
            return false;

        var pieces = treasurePieceResult;
        var treasures = TreasureInspector.instance;
        // Splits the gain: piece is what is left over for the new level, and the rest went into
        // the old one. With 6 gained, 2 left over and 10 needed, 4 went into the old level, so the
        // gauge starts at 6 / 10. A gain below 1 is treated as a single piece, which starts it at
        // 9 / 10.
        var gainedOnOldLevel = pieces.gainPieceCount >= 1 ? pieces.gainPieceCount - pieces.piece : 1;
        // After an upgrade to level 4 the current level is first written as 3. A result at level 1
        // has no level below it and is written as it is.
        WriteLevels(pieces is { levelUpgrade: true, level: > 1 } ? -1 : 0);
        SetGauge(pieces.oldLevelMaxPiece - gainedOnOldLevel, pieces.oldLevelMaxPiece);
        treasureName.Text = treasures.GetTreasureNameString(treasure.id);
        treasureGrade.ShowStars(treasures.GetGradeSpriteName(treasure.grade, small: false));
        return true;
    }

    /// <summary>
    /// A REWARD treasure has only its first slot read, others have three. Empty skills are dropped
    /// so that they leave no blank lines.
    /// </summary>
    protected string SkillsAt(int level) => string.Join('\n', Enumerable
        .Range(0, treasure.type == TreasureType.REWARD ? 1 : SkillSlots)
        .Select(slot => TreasureInspector.instance.GetTreasureSkillString(treasure.id, level, slot).Replace("<color>", ""))
        .Where(skill => skill != ""));

    protected void PlayParticle(int number) => Get<Particles>($"particles/particle{number}").Play();

    protected void WriteLevels(int shift)
    {
        currentLevel.Text = string.Format("Lv {0}", treasurePieceResult.level + shift);
        nextLevel.Text = string.Format("Lv {0}", treasurePieceResult.nextLevel + shift);
    }

    protected void ShowLevels(bool shown) => LevelLabels.Select(label => label.Object).SetActive(shown);

    /// <summary>Runs the gauge up to the end of the old level.</summary>
    protected void FillGauge()
    {
        var needed = treasurePieceResult.oldLevelMaxPiece;
        PlayParticle(1);
        gaugeHighlight.SetActive(true);
        gaugefg.Enabled = true;
        // The text changes to full, such as 10 / 10, only when the bar has reached its full width.
        WidthTween.Begin(gaugefg.Object, FillSeconds, progressWidthMax).Finished = () => WriteGauge(needed, needed);
    }

    /// <summary>Starts the gauge anew, with what is left over for the next level.</summary>
    protected void ShowNewLevel()
    {
        gaugebg1.SetActive(false);
        gaugebg2.SetActive(true);
        // With 2 pieces left over and 18 still to come, the gauge reads 2 / 20.
        SetGauge(treasurePieceResult.piece, treasurePieceResult.piece + treasurePieceResult.nextRemainPiece);
        ShowLevels(true);
        foreach (var label in LevelLabels)
            LabelEcho.Play(label);
    }

    protected void OfferOk()
    {
        // The animation comes back to this event on every lap.
        if (!rewardWindow.IsPresenting)
            return;

        rewardWindow.ShowButtons(RewardWindowButton.Ok);
        rewardWindow.LetPlayerIn();
    }

    private void SetGauge(int count, int needed)
    {
        var width = needed > 0 ? progressWidthMax / needed * count : 0;
        // The clamp below doesn't go under the sprite's minimum width, so an empty gauge has to be
        // switched off to look empty.
        gaugefg.Enabled = width > 0;
        gaugefg.Width = Math.Clamp(width, gaugefg.MinSize.X, progressWidthMax);
        WriteGauge(count, needed);
    }

    private void WriteGauge(int count, int needed) => gaugeLabel.Text = string.Format("{0} / {1}", Math.Max(count, 0), needed);
}
