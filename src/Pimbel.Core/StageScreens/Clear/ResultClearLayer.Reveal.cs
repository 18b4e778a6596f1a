/*
 * Runs the clear screen's reveal as coroutines, started from Fill once the reward row is built and
 * the window has been shown. ShowStarEffect is the spine: it yields to the score count and then to
 * each reward step, so one begins only when the last has ended, while the stars drop in a routine
 * of their own and the figures act on a repeating timer. The steps share commonIcons, which
 * SetRewardBox must have filled beforehand. StarsShown and IsRevealed tell other code how far the
 * show has come.
 */
namespace Pimbel;

// The show, in its order: the characters, the stars, the score, its bonus, and the rewards. Any button cuts it short.
public sealed partial class ResultClearLayer
{
    private const float FigurePopSeconds = 0.3f;
    private const float FigureActionInterval = 3;
    private const float QuibSparkDelay = 0.3f;
    private const float ScoreDelay = 0.5f;
    private const float BonusDelay = 0.3f;
    private const float CountSeconds = 1;
    private const float StarBeat = 0.15f;
    private const float StarsY = 62;
    private const float BossStarsY = 42;
    private const float ScoreEchoScale = 2;
    private const float ScoreEchoSeconds = 0.5f;

    private static readonly Vector2 ScorePlace = new(90, 0);

    private Label scoreLabel = null!;
    /// <summary>
    /// Starts below zero so that a score of 0 still differs from it and gets its count, tremble and
    /// sound; rounding up shows the steps between -1 and 0 as 0.
    /// </summary>
    private float currentScore = -1;

    /// <summary>The stars that have landed so far.</summary>
    public int StarsShown { get; private set; }

    /// <summary>The show has played to its end.</summary>
    public bool IsRevealed { get; private set; }

    private IEnumerator ShowStarEffect()
    {
        Get("child/Center").SetActive(true);
        LoopSection.Play(Get<Skeleton>("spine"), "animation");
        Sound.PlaySound("se_stage_clear2");
        figures.ForEach(PopIn);
        TumbleQuibIn();
        // Started and not yielded to, so the stars fall while the score counts. The clamp gives a
        // grade of 0 one star, and modes with their own result dress get none.
        if (IsSetEventContents())
            StartRoutine(StarGradeEffect(Math.Clamp(gameResult.clearGrade, 1, Crown)));
        yield return Wait.Seconds(ScoreDelay);

        CallRepeating(ActionMopple, 0, FigureActionInterval);
        yield return CountScore();
        yield return ShowRewardEffect();
        yield return OpenStarPouch();
        yield return OpenCoinPouches();
        yield return OpenItemPouch();
        yield return RubLamp();
        Finish();
    }

    private static void PopIn(Mopple figure)
    {
        // Shrunk before it is switched on, or it could be drawn at full size before the tween
        // takes hold.
        figure.Scale = 0;
        figure.SetActive(true);
        ScaleTween.Begin(figure.Object, FigurePopSeconds, Vector3.One).Ease = Ease.Out;
    }

    private void ActionMopple() => figures.ForEach(figure => figure.DoAction());

    private void TumbleQuibIn()
    {
        if (top.Find<Skeleton>("Frame/right") is not { } quib)
            return;

        quib.SetActive(true);
        // Subscribed before Play so that no start is missed; the name check lets the tumble pass
        // and lights the sparks 0.3 seconds into the jump.
        quib.Started += playback =>
        {
            if (playback.Name == "jump2")
                CallLater(() => top.Get("Frame/particle_quib").SetActive(true), QuibSparkDelay);
        };
        quib.Play("turmbling");
        quib.Queue("jump2", loop: true);
    }

    private IEnumerator StarGradeEffect(int grade)
    {
        var group = top.Get("StarGrade");
        // A crown replaces the stars altogether, so StarsShown stays 0 on this path.
        if (grade == Crown)
        {
            var crown = group.Get<Skeleton>("Crown");
            crown.SetActive(true);
            crown.Play(Map.IsBossStage ? "2" : "1");
            crown.Queue(Map.IsBossStage ? "loop2" : "loop", loop: true);
            Sound.PlaySound("crown_clear");
            yield break;
        }

        group.LocalXY = new Vector2(0, Map.IsBossStage ? BossStarsY : StarsY);
        group.Get("particle").SetActive(gameResult.questDoubleStarCount < 1);
        group.Find("particleDoubleEvent")?.SetActive(gameResult.questDoubleStarCount > 0);
        group.Get("pivot").SetActive(true);

        // Listed once, because the same stars are walked again below: the shine waits until the
        // last of them has landed.
        var stars = Enumerable.Range(1, grade).Select(number => group.Get($"Grade{number}")).ToList();
        foreach (var star in stars)
            yield return DropStar(star);

        stars.ForEach(star => star.Get("shine").SetActive(true));
    }

    private IEnumerator DropStar(SceneObject star)
    {
        star.SetActive(true);
        // The star falls for as long as its flight is set to take.
        var flight = star.GetComponent<PositionTween>();
        var falling = flight.Delay + flight.Duration;
        // Waits on the same clock as the tween, or the landing effects would drift from the fall
        // whenever game time runs at another speed.
        yield return flight.RealTime ? Wait.RealSeconds(falling) : Wait.Seconds(falling);

        // Raised before the sound is chosen, since the sound's name carries the count: the first
        // star plays se_star_1grade.
        StarsShown++;
        Sound.PlaySound($"se_star_{StarsShown}grade");
        MoppleGameController.instance.ShakeCamera();
        star.Get("spine").SetActive(true);
        yield return Wait.Seconds(StarBeat);
    }

    private IEnumerator CountScore()
    {
        // The label first climbs to the score without these extras, then to the full score under
        // the badge. With a score of 12,000 and extras of 2,000 it stops at 10,000, rests 0.3
        // seconds and counts on to 12,000.
        var bonusScore = gameResult.moppleScore + gameResult.petScore + gameResult.treasureScore + gameResult.buffScore
            + gameResult.scoreBallScore;
        yield return SetScore(gameResult.score - bonusScore);
        if (gameResult.bonusFactor <= 0)
            yield break;

        yield return Wait.Seconds(BonusDelay);
        var (badge, sparks) = (top.Get<ScaleTween>("Frame/Score/bonus1"), top.Get("Frame/Score/bonus2"));
        badge.Get<Label>("t").Text = $"{gameResult.bonusFactor:0.##}%";
        badge.SetActive(true);
        badge.PlayForward();
        sparks.SetActive(true);
        // With no extras to count, the badge still stays up for as long as a count would take.
        yield return bonusScore > 0 ? SetScore(gameResult.score) : Wait.Seconds(CountSeconds);

        badge.PlayReverse();
        sparks.SetActive(false);
    }

    /// <summary>Counts up for about a second, however far it is.</summary>
    private IEnumerator SetScore(int targetScore)
    {
        if (currentScore == targetScore)
            yield break;

        var tremble = scoreLabel.GetComponent<PositionTween>();
        tremble.Enabled = true;
        Sound.PlaySound("se_score");
        top.Get<Particles>("Frame/Score/particle_up").Play();
        top.Get("Frame/Score/highlight").SetActive(true);

        // Speed follows the distance: from 2,000 to 5,000 it is 3,000 a second, so a frame of 0.02
        // seconds adds 60.
        var scoreEffectSpeed = Math.Abs(targetScore - currentScore) / CountSeconds;
        while (currentScore != targetScore)
        {
            var step = scoreEffectSpeed * GameTime.Delta;
            // The last step lands exactly on the target; the loop compares floats for equality and
            // ends only on an exact match.
            currentScore = Math.Abs(targetScore - currentScore) <= step ? targetScore : Maths.MoveTowards(currentScore, targetScore, step);
            scoreLabel.Text = $"{Maths.CeilToInt(currentScore):N0}";
            yield return null;
        }

        // The tween stops wherever the tremble had carried the label, so the label is put back in
        // its place by hand.
        tremble.Enabled = false;
        scoreLabel.Object.LocalXY = ScorePlace;
        scoreLabel.Object.Echo(ScoreEchoScale, ScoreEchoSeconds);
    }

    private void Finish()
    {
        RewardBox.Get("summaryButton").SetActive(commonIcons.Count > 0);
        // Matches three stars exactly, so a crown brings neither this figure nor its voice.
        if (gameResult.clearGrade == ThreeStars)
        {
            Get("child/A/left").SetActive(true);
            Sound.PlaySound("voice_3grade");
        }

        bossRewardInfo?.StampAnimation(gameResult.oldClearGrade, gameResult.clearGrade);
        IsRevealed = true;
    }
}
