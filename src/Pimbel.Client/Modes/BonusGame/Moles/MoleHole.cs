/*
 * Runs a mole through a small state machine and turns taps into points or penalties. Init has to
 * come first, since it finds the child objects and makes the state objects that the other methods
 * use. GenerateMole then settles the kind, takes its stats and enters POP or FAKE; MoleUpdate
 * hands each frame to the current state, which moves on through ChangeState. Touched acts on an
 * exposed mole and reports to the game's manager, which demonstration holes leave alone.
 */
namespace Pimbel;

/// <summary>One hole of the field: at most one mole at a time, run through its states, and what a tap on it does.</summary>
public sealed class MoleHole : Component
{
    public const int MAX_VOICE_HIT_SOUND_NUM = 4;
    private const float HitVoiceChance = 0.3f;
    private const string EvenFront = "bonus_hole_02";
    private const string OddFront = "bonus_hole_04";

    public int rowIndex;
    public int colIndex;
    public float exposeTime = 1;
    public int touchCount;
    public int scorePoint;
    public int missPaneltyScore;
    /// <summary>
    /// Starts as EMPTY, the enum's zero, without that state's Enter having run; this is why Init
    /// hides the mole sprite itself.
    /// </summary>
    public MoleHoleStateType currentState;
    public MoleHoleStateType prevState;
    public MoleType moleType;
    public bool isDemo;
    public int voiceSoundNum = 1;
    public Vector3 screenPos;

    // Set by the template; each maps 0..1 onto down..out.
    public Curve popCurve = new(new CurveKey(0, 0), new CurveKey(1, 1));
    public Curve fakeCurve = new(new CurveKey(0, 0), new CurveKey(1, 0.6f));
    public Curve hideCurve = new(new CurveKey(0, 1), new CurveKey(1, 0));
    public Curve deadCurve = new(new CurveKey(0, 1), new CurveKey(1, 0));

    public readonly Dictionary<MoleHoleStateType, MoleStateBase> states = [];

    public CustomSpriteAnimation spriteAnimation = null!;
    public Sprite moleSprite = null!;
    public Sprite holeFrontSprite = null!;
    public MoleHelmet helmet = null!;
    public SceneObject throwingHelmet = null!;
    public SceneObject hitSprite = null!;
    public Skeleton? hitSpine;
    public SceneObject coinSprite = null!;
    public ScaleTween? moleSpritePopTween;
    public ScaleTween? moleSpriteHelmetHitTween;
    public ScaleTween? moleSpriteFakeTween;
    public ScaleTween? moleSpriteFakeHideTween;

    /// <summary>
    /// The window size that screenPos was measured at; ScreenPoint compares it with the present
    /// size.
    /// </summary>
    private Vector2 measuredFor;

    public MoleStateBase State => states[currentState];

    private static MoleGameManager? Manager => MoleGameManager.instance;

    public void Init(int row, int col, float x, float y, float z, bool demo)
    {
        (rowIndex, colIndex, isDemo) = (row, col, demo);
        FindChildren();
        if (!demo)
            holeFrontSprite.SpriteName = col % 2 == 0 ? EvenFront : OddFront;

        SortTweens();
        HideWhenDone(throwingHelmet.FindComponent<PositionTween>(), throwingHelmet);
        HideWhenDone(hitSprite.FindComponent<ScaleTween>(), hitSprite);
        HideWhenDone(coinSprite.FindComponent<PositionTween>(), coinSprite);
        if (states.Count == 0)
        {
            // Zip pairs these by position with the enum's values in ascending order, so the array
            // must follow the enum: EMPTY first, DEAD last. A state out of place would run under
            // another's name.
            MoleStateBase[] made = [new MoleStateEmpty(), new MoleStatePop(), new MoleStateFake(), new MoleStateExpose(), new MoleStateHide(), new MoleStateDead()];
            foreach (var (type, state) in Enum.GetValues<MoleHoleStateType>().Zip(made))
            {
                state.stateOwner = this;
                states[type] = state;
            }
        }

        spriteAnimation.clips = MoleGameManager.spriteAnimationDatas;
        // The place must be set before the measuring below, which projects the object's position
        // onto the screen.
        Object.LocalPosition = new Vector3(x, y, z);
        if (!demo)
            MeasureScreenPoint();
        moleSprite.SetActive(false);
        SetActive(true);
    }

    public void MoleUpdate(float deltaTime) => State.Update(deltaTime);

    /// <summary>
    /// prevState is set before Enter because MoleStateHide reads it there to tell a feint from a
    /// full appearance. Enter also puts the new state's time back to 0.
    /// </summary>
    public void ChangeState(MoleHoleStateType target)
    {
        State.Exit();
        prevState = currentState;
        currentState = target;
        State.Enter();
    }

    public void GenerateMole(bool fake)
    {
        // The fallback to NORMAL belongs to the play branch, for when there is no manager or stage
        // info. Kind and stats come before the change of state, whose Enter picks the clip and
        // helmet by moleType.
        moleType = isDemo ? GetNewMoleTypeDemo() : Manager?.stageInfo?.GetNewMoleType() ?? MoleType.NORMAL;
        SetMoleStat();
        ChangeState(fake ? MoleHoleStateType.FAKE : MoleHoleStateType.POP);
        if (isDemo || Manager is not { } manager)
            return;

        if (fake)
            manager.gameResult.AddFake(moleType);
        else
            manager.gameResult.AddAppear(moleType);
    }

    /// <summary>Any of the first five kinds; the demonstration shows no helmet or coin bombs.</summary>
    public static MoleType GetNewMoleTypeDemo() => (MoleType)Rng.Range(0, (int)MoleType.BOMB_HELMET);

    /// <summary>Forces a kind, for a mole that the game did not draw.</summary>
    public void GenerateMole(MoleType type, bool fake)
    {
        // Unlike the overload that draws a kind, this one adds nothing to the game's record.
        moleType = type;
        SetMoleStat();
        ChangeState(fake ? MoleHoleStateType.FAKE : MoleHoleStateType.POP);
    }

    public void SetMoleStat()
    {
        (exposeTime, touchCount) = MoleTypes.StatOf(moleType);
        // Without stage info, as in the demonstration, both the points and the penalty become 0,
        // while time and taps still come from the kind.
        var info = isDemo ? null : Manager?.stageInfo;
        // Held as a positive amount whatever the setting's sign: a bombMoleDemage of -30 gives 30.
        // QUIB_HELMET lies outside this range and gets 0, though IsBomb counts it as a bomb.
        missPaneltyScore = moleType is >= MoleType.BOMB_NORMAL and <= MoleType.BOMB_COIN && info != null ? Math.Abs(info.bombMoleDemage) : 0;
        scorePoint = info?.GetScore(moleType) ?? 0;
    }

    public void Touched()
    {
        // Taps while the mole is popping, hiding or feinting do nothing, since those states are
        // not EXPOSE.
        if (isDemo || currentState != MoleHoleStateType.EXPOSE || Manager is not { } manager)
            return;

        // A HELMET mole starts at 2: the first tap takes it to 1, knocks the helmet off and
        // returns, and the second goes on to the kill below. The state stays EXPOSE and its time
        // runs on, so the first tap wins no extra time.
        if (touchCount >= 2)
        {
            touchCount--;
            moleSpriteHelmetHitTween?.Restart();
            spriteAnimation.Play("HELMET_IDLE_TAKEOFF");
            helmet.TakeOff();
            throwingHelmet.SetActive(true);
            throwingHelmet.FindComponent<PositionTween>()?.Restart();
            return;
        }

        hitSprite.SetActive(true);
        hitSprite.FindComponent<ScaleTween>()?.Restart();
        if (hitSpine != null)
            StartRoutine(PlayHit());
        if (moleType.IsBomb())
        {
            SoundManager.instance.Play("voice_mole_hit_6");
            MissPanelty();
        }
        else
        {
            if (Rng.Value < HitVoiceChance)
                PlayMoleHitVoice();
            SoundManager.instance.Play(SoundFileName.GetMoleHitSound());
            if (moleType == MoleType.COIN)
            {
                coinSprite.SetActive(true);
                coinSprite.FindComponent<PositionTween>()?.Restart();
                manager.AddCoin();
                SoundManager.instance.Play(SoundFileName.SE_MOLE_HIT_COIN);
            }

            manager.AddScore(scorePoint);
        }

        // Leaving EXPOSE makes further taps on this mole fail the test at the top. Tapped bombs
        // come through here as well, so the clear count of bombs is the number hit.
        ChangeState(MoleHoleStateType.DEAD);
        manager.gameResult.AddClear(moleType);
    }

    public void MissPanelty()
    {
        if (isDemo || Manager is not { } manager)
            return;

        manager.moleGameLayer.ShowSmoke(this);
        // The smoke has been shown by now even when there is no penalty; a penalty of 0 then
        // changes neither the score nor bombMissCount.
        if (Math.Abs(missPaneltyScore) < 1)
            return;

        manager.DecreaseScore(missPaneltyScore);
        manager.gameResult.bombMissCount++;
    }

    public void PlayMoleHitVoice()
    {
        SoundManager.instance.Play(string.Format("voice_mole_hit_{0}", voiceSoundNum));
        // Steps 1, 2, 3, 4 and back to 1, so successive voices differ.
        voiceSoundNum = voiceSoundNum >= MAX_VOICE_HIT_SOUND_NUM ? 1 : voiceSoundNum + 1;
    }

    /// <summary>The point on the screen that taps are measured from, taken again once the window has changed its size.</summary>
    public Vector3 ScreenPoint
    {
        get
        {
            if (!isDemo && measuredFor != Screen.Size)
                MeasureScreenPoint();
            return screenPos;
        }
    }

    private void MeasureScreenPoint()
    {
        measuredFor = Screen.Size;
        screenPos = Camera.ScreenPointOf(Object.Position.XY()).WithZ();
    }

    private IEnumerator PlayHit()
    {
        // Waits a frame at a time until the skeleton has its data, and ends at once if there is no
        // skeleton.
        while (hitSpine is { Data: null })
            yield return null;
        hitSpine?.Play("animation");
    }

    private void FindChildren()
    {
        moleSprite ??= Get<Sprite>("MoleSprite");
        // Needs moleSprite from the line above, as the animation sits on the same object. The ??=
        // assignments keep what an earlier Init found.
        spriteAnimation ??= moleSprite.Object.EnsureComponent<CustomSpriteAnimation>();
        holeFrontSprite ??= Get<Sprite>("HoleFrontSprite");
        helmet ??= Get<MoleHelmet>("MoleSprite/HelmetSprite");
        throwingHelmet ??= Get("ThrowingHelmet");
        hitSprite ??= Get("HitSprite");
        hitSpine ??= Find<Skeleton>("HitSpine");
        coinSprite ??= Get("CoinSprite");
    }

    private void SortTweens()
    {
        foreach (var tween in moleSprite.Object.FindComponents<ScaleTween>())
        {
            // The tween's group number decides its role, and a group other than 0, 1 or 2 counts
            // as the feint's hiding. Of two tweens in one role, the later found wins.
            switch (tween.Group)
            {
                case 0: moleSpritePopTween = tween; break;
                case 1: moleSpriteHelmetHitTween = tween; break;
                case 2: moleSpriteFakeTween = tween; break;
                default: moleSpriteFakeHideTween = tween; break;
            }
        }
    }

    private static void HideWhenDone(Tween? tween, SceneObject target)
    {
        if (tween != null)
            tween.Finished = () => target.SetActive(false);
    }
}

/// <summary>The helmet on a helmet mole's head.</summary>
public sealed class MoleHelmet : Component
{
    private Sprite helmetSprite => field ??= GetComponent<Sprite>();

    /// <summary>
    /// BOMB_HELMET shows no helmet here, despite its name.
    /// </summary>
    public void SetHelmet(MoleType type) => helmetSprite.SetActive(type is MoleType.HELMET or MoleType.QUIB_HELMET);

    public void TakeOff()
    {
        SoundManager.instance.Play(SoundFileName.SE_HELMET_HIT);
        helmetSprite.SetActive(false);
    }
}
