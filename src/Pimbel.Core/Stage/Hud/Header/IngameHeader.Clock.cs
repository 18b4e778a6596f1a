/*
 * Shows the time left as a number, a bar and a row of star marks. FindClock caches the widgets,
 * and a header without a "Time" object leaves them null or empty, which the setters allow for.
 * MarkTimerGradation reads the stage's limit and star thresholds, so it has to run before the bar
 * and stars can mean anything. After that SetRemainTime takes each new count and passes it either
 * to a named time item or to the stage's own display.
 */
namespace Pimbel;

// The time bar, with a mark where each star is lost.
public partial class IngameHeader
{
    private const float timeProgressbarWidth = 200;
    private const int StarCount = 3;

    /// <summary>
    /// The divisor for the bar and the marks, so it starts at 1 and is kept at 1 or more.
    /// </summary>
    protected int stageTimeLimit = 1;

    /// <summary>The seconds that must be left for each star.</summary>
    protected int[] stageTimeGrade = [];

    protected SceneObject?[] stageGradationObjects = [];
    protected int lastGradeIndex;

    private SceneObject? timerObject;
    private ProgressBar? timeProgressbar;
    private Label? labelTimeLeft;
    private Sprite[] stageGradationSprites = [];
    private SceneObject? crownTimeGrade;

    /// <summary>The seconds that the stage begins with.</summary>
    public static int FullTime => MapData.instance.GetTime() + (StageMode.Active is IOwnClock clock ? clock.ClockBonusSeconds : 0);

    public virtual void MarkTimerGradation()
    {
        stageTimeLimit = Math.Max(FullTime, 1);
        stageTimeGrade = MapData.instance.GetTimeGrade();
        if (isCrownStage && crownTimeGrade != null)
        {
            // A crown stage has a single threshold of 0, so its one mark stands at the left end of
            // the bar.
            stageTimeGrade = [0];
            stageGradationObjects.OfType<SceneObject>().SetActive(false);
            stageGradationObjects = [crownTimeGrade];
        }

        lastGradeIndex = stageTimeGrade.Length - 1;
        // Marks and thresholds are paired by index. On a mismatch, as when the header has no clock
        // but the stage has thresholds, no mark is placed and the time is not set.
        if (stageGradationObjects.Length != stageTimeGrade.Length)
        {
            DebugLogger.Log("wtf");
            return;
        }

        for (int i = 0; i <= lastGradeIndex; i++)
            SetGradation(i);
        SetRemainTime(name: null, stageTimeLimit);
    }

    /// <param name="name">That of the time item whose seconds these are; empty for the stage's own.</param>
    public virtual void SetRemainTime(string? name, int remains)
    {
        remains = Math.Max(remains, 0);
        // Seconds that belong to a time item stop here and leave the stage's bar and label alone.
        if (TickTimeItem(name, remains))
            return;

        SetTimeLabel(remains);
        SetTimeProgressbarValue(Maths.Clamp01((float)remains / stageTimeLimit));
        CheckLastGrade(remains);
    }

    /// <summary>Time was taken away.</summary>
    public virtual void RedAlert()
    {
        // Hidden first, so that it flashes each time.
        var red = Find("Time/progressBar/red");
        red?.SetActive(false);
        red?.SetActive(true);
    }

    protected virtual void CheckLastGrade(int remain)
    {
        // A crown stage has one threshold but still three sprites, hence the shorter length. A
        // star is kept at exactly its threshold: with 30, it is lit at 30 and dimmed at 29.
        for (int i = 0; i < Math.Min(stageGradationSprites.Length, stageTimeGrade.Length); i++)
            stageGradationSprites[i].SpriteName = remain < stageTimeGrade[i] ? "ingame_gauge_star_01_dis" : "ingame_gauge_star1";
    }

    protected virtual void SetTimeProgressbarValue(float t) => timeProgressbar?.Value = t;

    protected virtual void SetTimeLabel(int remains) => labelTimeLeft?.Text = $"{remains}";

    protected virtual void SetGradation(int index)
    {
        var mark = stageGradationObjects[index];
        // Measured from the bar's middle. With a limit of 100 and a threshold of 50, 200 * 50 /
        // 100 - 100 gives 0, the centre; a threshold of 0 gives -100.
        mark?.LocalX = timeProgressbarWidth * Math.Max(stageTimeGrade[index], 0) / stageTimeLimit - timeProgressbarWidth / 2;
        mark?.SetActive(true);
    }

    private void FindClock()
    {
        timerObject = Find("Time");
        if (timerObject is not { } clock)
            return;

        timeProgressbar = clock.Get<ProgressBar>("progressBar");
        labelTimeLeft = clock.Get<Label>("label");
        var stars = Enumerable.Range(1, StarCount).Select(n => clock.Get($"Star{n}")).ToList();
        stageGradationObjects = [.. stars];
        stageGradationSprites = [.. stars.Select(star => star.Get<Sprite>("icon"))];
        crownTimeGrade = clock.Find("Crown1");
        // Hidden until MarkTimerGradation makes it the mark of a crown stage.
        crownTimeGrade?.SetActive(false);
    }
}
