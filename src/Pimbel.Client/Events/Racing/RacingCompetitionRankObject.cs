/*
 * Draws one rank row of the race from a RacingPlayer. UpdateCar comes first: it stores the racer,
 * hides the labels and brings the car to its place, at once or through the pop tweens. ShowLabels
 * then turns on the name or the running timer, and UpdateRank sets the rank mark, the flag and the
 * finish time. Both ways of placing the car take their numbers from PlaceOf, so they end at the
 * same spot. The component lookups are made once, in InitializeObject, which UpdateCar,
 * PlayPopAnimation and ShowLabels call for themselves.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>One of the four rank rows: the racer's car sized by rank, its rank mark, and the player's name or the driver's time to go.</summary>
public sealed class RacingCompetitionRankObject : Component
{
    private const int NicknameLength = 8;
    private const float FinishedDrop = 20;

    // The finish time starts past its clock, which stands where the other rows' labels start.
    private const float FinishTimeIndent = 36;

    /// <summary>
    /// Rank 1 has no entry and takes the fallback in PlaceOf, as does any rank outside 2 to 4. A
    /// finished racer in third place gets scale 0.86 and y -34 - 20 = -54.
    /// </summary>
    private static readonly Dictionary<int, (float Scale, float X, float Y)> Places = new()
    {
        [2] = (0.93f, 0, -44),
        [3] = (0.86f, 0, -34),
        [4] = (0.8f, -10, -24),
    };

    /// <summary>
    /// Rank 1 is again left to a fallback, the -60 in SetLabelPosition.
    /// </summary>
    private static readonly Dictionary<int, float> LabelHeights = new() { [2] = -50, [3] = -40, [4] = -30 };

    private RacingCarObject carObject = null!;
    private Sprite rankSprite = null!;
    private Label rankLabel = null!, timerLabel = null!, userNameLabel = null!, finishTimeLabel = null!;
    private SceneObject turnedRewardObject = null!, finishFlag = null!;
    private GoodsItemUI turnedGoodsUI = null!;
    /// <summary>
    /// Filled once from the car object. SetTween gives new end values to the scale and position
    /// tweens among them; other kinds are played as they are.
    /// </summary>
    private readonly List<Tween> popTweens = [];
    private bool initialized;

    public RacingPlayer? initializedRacingPlayer { get; private set; }

    /// <summary>
    /// Called by UpdateTimer after the timer label has been hidden.
    /// </summary>
    public Action? timerCallback { get; set; }

    /// <summary>
    /// Null until InitializeObject has run, in spite of its non-null type.
    /// </summary>
    public RacingCarObject Car => carObject;

    public string TimerText => timerLabel.Object.ActiveSelf ? timerLabel.Text : "";

    /// <summary>The car's scale and place for a rank; a finished racer's sits lower.</summary>
    public static (float Scale, float X, float Y) PlaceOf(int ranking, bool finished)
    {
        var (scale, x, y) = Places.GetValueOrDefault(ranking, (1f, 0f, -54f));
        return (scale, x, finished ? y - FinishedDrop : y);
    }

    public void InitializeObject()
    {
        // A second pass would add the same tweens to popTweens again.
        if (initialized)
            return;

        initialized = true;
        carObject = Get<RacingCarObject>("CarObject");
        rankSprite = Get<Sprite>("RankSprite");
        rankLabel = Get<Label>("RankLabel");
        timerLabel = Get<Label>("TimerLabel");
        finishTimeLabel = Get<Label>("FinishTime");
        userNameLabel = Get<Label>("UserNameLabel");
        turnedRewardObject = Get("TurnedReward");
        finishFlag = Get("FinishFlag");
        turnedGoodsUI = Get<GoodsItemUI>("TurnedReward/GoodsItem");
        popTweens.AddRange(carObject.Object.FindComponents<Tween>());
    }

    /// <summary>
    /// False before the first UpdateCar. A null id matches no racer, since playerId is built by
    /// interpolation and so is not null.
    /// </summary>
    public bool IsSameCar(string? playerId) => initializedRacingPlayer != null && initializedRacingPlayer.playerId == playerId;

    public void UpdateCar(RacingPlayer racingPlayer, bool playPopAnimation)
    {
        InitializeObject();
        // A timer still running would turn its label back on at the next tick, with the new
        // racer's seconds.
        StopRoutine(nameof(UpdateTimer));
        timerLabel.Object.SetActive(false);
        userNameLabel.Object.SetActive(false);
        finishTimeLabel.Object.SetActive(false);
        turnedRewardObject.SetActive(false);
        initializedRacingPlayer = racingPlayer;
        // The player's car keeps its stage number even when finished; only a driver's car changes
        // to the Finish text.
        if (racingPlayer.IsUserSlot)
            carObject.InitializeUserCar($"{racingPlayer.currStageNum}");
        else
            carObject.InitializeNpcCar(racingPlayer.npcSlot, racingPlayer.moppleGroup, racingPlayer.finished ? RacingCarObject.Finish : $"{racingPlayer.currStageNum}");

        if (playPopAnimation)
            PlayPopAnimation(true);
        else
            SetRankPosition();
    }

    public void SetRankPosition()
    {
        if (initializedRacingPlayer is not { } racer)
            return;

        var (scale, x, y) = PlaceOf(racer.ranking, racer.finished);
        carObject.Object.SetScale(scale);
        carObject.Object.LocalPosition = new Vector3(x, y, 0);
    }

    /// <summary>
    /// Changes only where the tweens end, so it has to run before they are played forward.
    /// </summary>
    public void SetTween()
    {
        if (initializedRacingPlayer is not { } racer)
            return;

        var (scale, x, y) = PlaceOf(racer.ranking, racer.finished);
        foreach (var tween in popTweens)
        {
            if (tween is ScaleTween grow)
                grow.To = new Vector3(scale, scale, 1);
            else if (tween is PositionTween move)
                move.To = new Vector3(x, y, 0);
        }
    }

    public void PlayPopAnimation(bool forward)
    {
        InitializeObject();
        // Playing backward needs no racer: the tweens keep the end values of the last SetTween.
        if (forward)
        {
            if (initializedRacingPlayer == null)
                return;
            SetTween();
        }

        foreach (var tween in popTweens)
        {
            tween.Play(forward);
            tween.ResetToBeginning();
            tween.Play(forward);
        }
    }

    public void ShowLabels()
    {
        InitializeObject();
        // Stopped first so that a repeated call does not leave two timers writing to one label.
        StopRoutine(nameof(UpdateTimer));
        if (initializedRacingPlayer is not { } racer)
            return;

        if (racer.IsUserSlot)
        {
            userNameLabel.Object.SetActive(true);
            userNameLabel.Text = PimbelUtils.DisplayNickname(SdkManager.instance.GetUserNickname(), NicknameLength);
        }
        else if (!racer.finished)
        {
            StartRoutine(UpdateTimer());
        }

        SetLabelPosition();
        UpdateRank();
    }

    public void SetLabelPosition()
    {
        // Without a racer the labels stand as for rank 1, at -60.
        var y = LabelHeights.GetValueOrDefault(initializedRacingPlayer?.ranking ?? 1, -60);
        userNameLabel.Object.LocalPosition = new Vector3(0, y, 0);
        timerLabel.Object.LocalPosition = new Vector3(0, y, 0);
        finishTimeLabel.Object.LocalPosition = new Vector3(FinishTimeIndent, y, 0);
    }

    public void UpdateRank()
    {
        if (initializedRacingPlayer is not { } racer)
            return;

        finishFlag.SetActive(racer.finished);
        if (racer.finished)
        {
            rankSprite.SpriteName = $"racing_ranking{racer.ranking}";
            rankLabel.Object.SetActive(false);
            ShowFinishTime(racer);
        }
        else
        {
            // Unfinished racers share this one sprite whatever their rank, and the label carries
            // the number. A finished racer's sprite is picked by rank, such as racing_ranking2,
            // and needs no label.
            rankSprite.SpriteName = "racing_ranking4";
            rankLabel.Object.SetActive(true);
            rankLabel.Text = $"{racer.ranking}";
            if (racer.turnedReward is { } reward)
            {
                turnedRewardObject.SetActive(true);
                turnedGoodsUI.Initialize(reward);
            }
        }

        // Has to follow the change of sprite name in both branches, so that the size is that of
        // the new sprite.
        rankSprite.UseNaturalSize();
    }

    /// <summary>How long a finished driver took from the race's start, where an unfinished one shows its time to go.</summary>
    private void ShowFinishTime(RacingPlayer racer)
    {
        var start = RaceState.Session.racingCompetitionInfo?.startDateTime ?? 0;
        // A value of -1 means there is nothing to show: the row is the player's, or the start is
        // unknown. A finish before the start also comes out negative and is hidden. With a start
        // of 1,000,000 and a finish of 1,090,000, taken is 90,000 milliseconds, or a minute and a
        // half.
        var taken = racer.IsUserSlot || start <= 0 ? -1 : racer.finishedDateTime - start;
        finishTimeLabel.Object.SetActive(taken >= 0);
        if (taken >= 0)
            finishTimeLabel.Text = Readout.Span(TimeSpan.FromMilliseconds(taken));
    }

    /// <summary>A driver's time to its next stage; once it has run out the screen reloads the race.</summary>
    private IEnumerator UpdateTimer()
    {
        var left = initializedRacingPlayer!.GetNextStageRemainSeconds();
        if (left >= 0)
        {
            do
            {
                // The racer is asked again on each pass, and the decrement below only decides
                // whether another pass follows: 1 becomes 0 and loops once more, 0 becomes -1 and
                // ends. Clamping at zero keeps a late reading from showing a negative time.
                left = Math.Max(0, initializedRacingPlayer.GetNextStageRemainSeconds());
                timerLabel.Text = Readout.HoursMinutesSeconds(left);
                timerLabel.Object.SetActive(true);
                left--;
                yield return Wait.Seconds(1);
            }
            while (left >= 0);
        }

        // After the loop this is a second wait, so the callback comes about two seconds after zero
        // was first shown. A time that was negative from the start skips the loop and waits only
        // here.
        yield return Wait.Seconds(1);
        timerLabel.Object.SetActive(false);
        timerCallback?.Invoke();
    }
}
