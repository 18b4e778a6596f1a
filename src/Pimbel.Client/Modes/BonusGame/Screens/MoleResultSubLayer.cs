/*
 * Shows the result of a mole game as a timed chain. Initialize binds the widgets through
 * InitResult, then starts the score count and the star routine side by side. The end of the count
 * starts PopScore, which goes on to PlayResultEffect for the best score and the reward boxes, and
 * only the end of that chain lets the home button work. Each MoleGameRewardItem is filled
 * beforehand by SetItem and waits for ShowOpenBox to reveal its prize.
 */
namespace Pimbel;

/// <summary>
/// The end of a game of moles: the score counts up, the stars light one by one, a new best is marked, and the boxes of the second and
/// third star open. Then home goes back to the stage that offered the game. Parameters: the game's screen, its record and the server's result.
/// </summary>
public sealed class MoleResultSubLayer : WindowBase
{
    private const float CountSeconds = 0.7f;
    private const float PopSeconds = 0.5f;

    // The score swells a little as it lands; a copy twice its size would stand over the cards beside it.
    private const float PopGrowth = 1.35f;

    private MoleGameRecord gameRecord = new();
    private MoleGameResult gameResult = new();
    private MoleGameLayer? mainLayer;
    private Label bestScoreLabel = null!;
    private Skeleton? bestScoreSpine;
    private CountingLabel scoreLabel = null!;
    private Label coinCountLabel = null!;
    private MoleGameRewardItem star2Reward = null!;
    private MoleGameRewardItem star3Reward = null!;
    private int starGrade = 1;
    private int oldBestScore;
    private int newBestScore;

    public bool effectShowEnd { get; private set; }

    /// <summary>
    /// InitResult has to come before the count, as it binds the score label and attaches the end
    /// event from which the later effects start.
    /// </summary>
    public override void Initialize(object?[]? param)
    {
        if (param is { Length: 3 })
            InitResult(GetParameter<MoleGameLayer>(0, param), GetParameter<MoleGameRecord>(1, param), GetParameter<MoleGameResult>(2, param));
        else
            DebugLogger.LogError("Wrong Param");

        base.Initialize(param);
        Show();
        scoreLabel.StartLabelCounting(doInitial: true, gameRecord.score, 0, CountSeconds);
        SoundManager.instance.Play(SoundFileName.SE_SCORE);
        StartRoutine(ShowStarEffect());
    }

    /// <summary>
    /// Fills the window from the player's record and the server's result. A null record or result
    /// is replaced by an empty one; a null main screen only changes how the tutorial is opened.
    /// </summary>
    public void InitResult(MoleGameLayer? main, MoleGameRecord? record, MoleGameResult? result)
    {
        (mainLayer, gameRecord, gameResult) = (main, record ?? new(), result ?? new());
        Object.FindComponent<ScaleTween>()?.Restart();
        Get<TapButton>("BodyPanel/HomeButton").OnClick = OnClickHome;
        Get<TapButton>("BodyPanel/TutorialButton").OnClick = () =>
        {
            if (mainLayer != null)
                mainLayer.OnClickTutorial();
            else
                SimpleTutorialLayer.ShowTutorial(isReplay: true, [TutorialType.BONUS_STAGE]);
        };

        bestScoreLabel = Get<Label>("BodyPanel/BestScoreLabel");
        bestScoreSpine = Find<Skeleton>("BodyPanel/BestScoreSpine");
        bestScoreSpine?.SetActive(false);
        scoreLabel = Get("BodyPanel/ScoreLabel").EnsureComponent<CountingLabel>();
        coinCountLabel = Get<Label>("BodyPanel/CoinCountLabel");
        star2Reward = Get("BodyPanel/Star2RewardItem").EnsureComponent<MoleGameRewardItem>();
        star3Reward = Get("BodyPanel/Star3RewardItem").EnsureComponent<MoleGameRewardItem>();
        // Whether a reward was reached comes from the local record, while what it is and what it
        // gave come from the server's result.
        star2Reward.SetItem(gameRecord.star2reward, gameResult.star2Reward, gameResult.gainStar2Reward);
        star3Reward.SetItem(gameRecord.star3reward, gameResult.star3Reward, gameResult.gainStar3Reward);
        coinCountLabel.Text = $"x{gameRecord.coinCount}";
        oldBestScore = BonusGameState.Session.bonusStageTopScore;
        // The best score is compared with the server's score, whereas the large label counts to
        // the record's score.
        newBestScore = gameResult.score;
        bestScoreLabel.Text = $"{oldBestScore:N0}";
        // The rest of the show hangs on this event, and with it the release of the home button.
        scoreLabel.EndEvent = () => StartRoutine(PopScore());
        Find("BodyPanel/TestLabel")?.SetActive(false);
    }

    private IEnumerator ShowStarEffect()
    {
        yield return Wait.Seconds(0.3f);
        // Keeps the grade within the three stars there are: 0 still lights one, and 5 lights
        // three.
        var grade = starGrade = Math.Clamp(gameResult.clearGrade, 1, 3);
        var stars = Get("TopPanel/StarGrade");
        for (var i = 1; i <= grade; i++)
        {
            SoundManager.instance.Play(SoundFileName.SE_STAR_GRADE(i));
            stars.Get(string.Format("Grade{0}", i)).SetActive(true);
            // With three stars they light at about 0.3, 0.5 and 0.7 seconds, and all their shines
            // come on together at about 0.9.
            yield return Wait.Seconds(0.2f);
        }

        for (var i = 1; i <= starGrade; i++)
            stars.Find($"Grade{i}/Shine")?.SetActive(true);
    }

    /// <summary>
    /// Runs when the count ends: settles the label, lets a fading copy of it swell, then hands over
    /// to the best score and boxes.
    /// </summary>
    private IEnumerator PopScore()
    {
        if (scoreLabel.Object.FindComponent<PositionTween>() is { } drift)
            drift.Enabled = false;
        if (scoreLabel.Object.Find<Particles>("Effect") is { } sparkle)
            sparkle.Loop = false;

        var copy = scoreLabel.Object.Clone(scoreLabel.Object);
        // The copy is a child of the label it was made from, so zero puts it exactly over the
        // original.
        copy.LocalPosition = Vector3.Zero;
        // The copy only has to show the final number, so its own counter is removed.
        copy.FindComponent<CountingLabel>()?.Destroy();
        ScaleTween.Begin(copy, PopSeconds, new Vector3(PopGrowth, PopGrowth, 1));
        // The copy lives only for the fade and destroys itself at the end.
        AlphaTween.Begin(copy, PopSeconds, 0).Finished = () => copy.Destroy();
        yield return PlayResultEffect();
    }

    private IEnumerator PlayResultEffect()
    {
        yield return Wait.Seconds(0.3f);
        // Equalling the old best does not count as a new one: 500 against 500 goes straight on to
        // the boxes.
        if (oldBestScore < newBestScore)
        {
            var best = bestScoreLabel.Object.EnsureComponent<CountingLabel>();
            best.StartLabelCounting(doInitial: true, newBestScore, 0, CountSeconds);
            SoundManager.instance.Play(SoundFileName.SE_SCORE);
            // Waits 1.2 seconds, longer than the 0.7 of the count, so the counter is done before
            // the grouped number is written over it.
            yield return Wait.Seconds(CountSeconds + 0.5f);
            bestScoreLabel.Text = $"{newBestScore:N0}";
            bestScoreSpine?.SetActive(true);
            Find("BodyPanel/NewBest")?.SetActive(true);
            bestScoreSpine?.Play("appear");
            SoundManager.instance.Play("se_special_chance");
        }

        yield return Wait.Seconds(1);
        star2Reward.ShowOpenBox();
        star3Reward.ShowOpenBox();
        yield return Wait.Seconds(1);
        // Reached about 2.3 seconds after the score lands, or 3.5 with a new best; until then
        // OnClickHome ignores taps.
        effectShowEnd = true;
    }

    public void OnClickHome()
    {
        if (!effectShowEnd)
            return;

        SharedData.instance.GoBackToStage(BonusGameState.Session.bonusStageEntryStageNum);
        SceneManager.instance.GoToPreviousScene();
    }
}

/// <summary>One reward of the result: its goods, greyed until reached, or a box that opens on what it held.</summary>
public sealed class MoleGameRewardItem : Component
{
    private const float UnreachedAlpha = 0.3f;

    public bool isRandomBox;
    public bool isComplete;
    public Goods? rewardedGoods;
    public Goods? realGainGoods;

    /// <summary>
    /// Looked up on first use and kept, like the properties below.
    /// </summary>
    private Sprite itemIconSprite => field ??= Get<Sprite>("ItemSprite");

    private SceneObject randomBoxSprite => field ??= Get("RandomBoxSprite");

    private Skeleton randomBoxSpine => field ??= Get<Skeleton>("RandomBoxSpine");

    private Label amountLabel => field ??= Get<Label>("AmountLabel");

    private SceneObject fxSprite => field ??= Get("FxSprite");

    private SceneObject mystery => field ??= Get("Mystery");

    public void Initialize()
    {
        // Reading each property once makes all the lookups happen now, before any effect needs
        // them.
        _ = (itemIconSprite, randomBoxSprite, randomBoxSpine, amountLabel, fxSprite, mystery);
    }

    /// <summary>
    /// Sets the state before opening. Plain goods show their icon; a reached box shows its animated
    /// figure, an unreached one a still picture, and both boxes show the mystery mark.
    /// </summary>
    public void SetItem(bool complete, Goods? rewardGoods, Goods? gainGoods)
    {
        Initialize();
        (isComplete, rewardedGoods, realGainGoods) = (complete, rewardGoods, gainGoods);
        var type = rewardGoods?.goodsType ?? GoodsType.NONE;
        isRandomBox = MoleGameLayer.IsBox(type);
        // For a box the icon is already given the gained goods' picture, or the box's own kind if
        // nothing was gained, and stays hidden until Reveal.
        PimbelUtils.SetGoodsSprite(isRandomBox ? gainGoods?.goodsType ?? type : type, itemIconSprite);
        itemIconSprite.Alpha = complete ? 1 : UnreachedAlpha;
        // Counts the reward as offered; for an opened box Reveal replaces it with the amount
        // really gained.
        amountLabel.Text = $"x{Readout.Amount(rewardGoods?.amount ?? 0)}";
        randomBoxSpine.SetActive(isRandomBox && complete);
        randomBoxSprite.SetActive(isRandomBox && !complete);
        itemIconSprite.SetActive(!isRandomBox);
        mystery.SetActive(isRandomBox);
        fxSprite.SetActive(false);
    }

    /// <summary>
    /// Does nothing for plain goods or an unreached box, so the caller can call it on both rewards
    /// without checking.
    /// </summary>
    public void ShowOpenBox()
    {
        if (isRandomBox && isComplete)
            StartRoutine(ShowingItem());
    }

    private IEnumerator ShowingItem()
    {
        // Shared by the two handlers below through Reveal, so the prize appears once although both
        // may fire.
        var shown = false;

        // A box without its figure opens at once.
        if (randomBoxSpine.Data == null)
        {
            Reveal();
            yield break;
        }

        // An event inside the animation can reveal the prize before the end, and completion covers
        // an animation that fires none. Both are attached before Play so that neither is missed.
        randomBoxSpine.EventFired += (_, _) => Reveal();
        randomBoxSpine.Completed += _ => Reveal();
        randomBoxSpine.Play("starpack_open", track: 1);

        void Reveal()
        {
            if (shown)
                return;

            shown = true;

            // The prize takes the opened box's place, rather than standing over its lid.
            randomBoxSpine.SetActive(false);
            mystery.SetActive(false);
            fxSprite.SetActive(true);
            itemIconSprite.SetActive(true);
            itemIconSprite.Object.FindComponent<ScaleTween>()?.Restart();
            SoundManager.instance.Play(SoundFileName.SE_REWARD_BONUS);
            amountLabel.Text = $"x{Readout.Amount(realGainGoods?.amount ?? 0)}";
        }
    }
}
