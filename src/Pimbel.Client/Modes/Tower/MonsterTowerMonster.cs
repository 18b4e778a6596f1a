/*
 * Takes one monster through entering, wandering, being hurt and leaving. Initialize sets up the
 * kind and calls ChangeDestination, which keeps rescheduling itself for walking kinds, while
 * OnUpdate moves the body, drifts a balloon or fades a dead one. Hit and Slice vet the touches and
 * start TakeHit, which leads to Dead or to HitFreeze. The flags moving and live steer this:
 * touches need live, yet a monster that is not live still glides to its destination, which is how
 * WalkOff gets it off the board. Deaths and splits are reported to MonsterTowerIngameController,
 * which keeps the list and the score.
 */
namespace Pimbel;

/// <summary>
/// A monster that walks over a tower board, to be tapped (the hit and split kinds) or sliced (the slice and balloon kinds). A split
/// one breaks into smaller ones; a balloon drifts, grows with each cut, shrinks again with time, and bursts once it is big.
/// </summary>
public partial class MonsterTowerMonster : Component
{
    public enum MonsterType
    {
        None = 0,
        Hit = 1,
        Slice = 2,
        Split = 3,
        Balloon = 4,
    }

    // A slice is accepted after this much movement of one touch, in screen pixels.
    private const float SliceLength = 200;

    // A balloon's cut must lie within this many degrees of the horizontal.
    private const float CutAngle = 35;

    /// <summary>
    /// Local x, on either side, where a monster starts. It lies outside destinationRange's 260, so
    /// walkers come in from the edge; LeaveX is farther out still.
    /// </summary>
    private const float EnterX = 510;
    private const float LeaveX = 700;
    /// <summary>
    /// Also the pause after a blow and the length of a balloon's resize, so changing it shifts
    /// those too.
    /// </summary>
    private const float TurnDelay = 0.3f;
    private const float ReviveDelay = 2.5f;
    private const float RetreatLife = 2.5f;
    private const float FadePerSecond = 1.5f;
    private const float AfterHitSpeed = 0.08f;
    /// <summary>
    /// Balloon sizes are steps that ScaleOf turns into scales. SmallestBalloon is also the offset
    /// from the floor's zoom type to a size.
    /// </summary>
    private const int SmallestBalloon = 3;
    private const int BiggestBalloon = 8;
    private const int UsualBalloon = 6;
    private const int SplitRaise = 5;

    // A hurt monster reddens: nothing at full health, half covered when it is about to go.
    public static readonly Color HurtColor = Color.FromRgb(0xF0584F);

    /// <summary>
    /// The smoothing time handed to SmoothDamp, so a smaller value is faster: AfterHitSpeed's 0.08
    /// is a dash, 1 a stroll.
    /// </summary>
    public float speed = 1;
    public float rangeLimit = 50;
    public Vector2 durationRange = new(0.5f, 2);
    public Vector3 destination;
    public Vector2 speedRange = new(0.5f, 1.2f);

    /// <summary>x min, y max, x max, y min.</summary>
    public Vector4 destinationRange = new(-260, 160, 260, -500);

    /// <summary>
    /// The sign of the x heading that the skin is turned for; Flip changes it and mirrors the skin.
    /// </summary>
    public float direction = -1;
    /// <summary>
    /// False during a pause or a freeze; OnUpdate then holds a live monster where it is.
    /// </summary>
    public bool moving;
    public Vector3 velocity;
    /// <summary>
    /// False once it has died, broken up or walked off. Hit and Slice then refuse touches until
    /// Revive sets it again.
    /// </summary>
    public bool live = true;
    public float lastHit;
    public float hitDelay = 0.3f;
    public bool slicing;
    public float sliceDelta;
    public Vector3 sliceStart;
    public Vector3 sliceEnd;
    public int maxHealth = 3;
    public int health = 3;
    public int id;
    public MonsterType monsterType = MonsterType.Slice;
    public int size = -1;
    public int initialSize = -1;
    public bool balloonMove = true;
    public Vector2 bubbleSpeed;

    /// <summary>x min, y max, x max, y min.</summary>
    public Vector4 bubbleRange = new(-210, 80, 210, -500);

    /// <summary>
    /// The opacity left while dying; below 0 means that no fade is running.
    /// </summary>
    private float fading = -1;
    private SceneObject? trail;

    private static MonsterTowerIngameController Tower => MonsterTowerIngameController.instance;

    private static float Now => (float)GameTime.Exact;

    private static bool BoardPlays => BoardController.IsInstanceExists && BoardController.instance.IsPlaying;

    private static PlayMapPhase? Floor => MapData.instance.GetCurrentPhaseData();

    private SceneObject? Skin => Find(monsterType switch
    {
        MonsterType.Balloon => "p/spine",
        MonsterType.Slice => "p/spine1",
        MonsterType.Hit => "p/spine2",
        _ => "p/spine3",
    });

    /// <summary>The animated figure of the skin, when it has one.</summary>
    public Skeleton? Figure => Skin?.FindComponent<Skeleton>();

    /// <summary>How strongly the skin is painted over at a health: 0 when whole, growing toward a half as the health runs out.</summary>
    public static float FillAlpha(int health, int maxHealth) => maxHealth > 0 ? 0.5f - (health / (float)maxHealth * 0.5f) : 0;

    /// <summary>The scale of a balloon of a size.</summary>
    public static float ScaleOf(int size) => size switch
    {
        4 => 0.85f,
        5 => 1.0f,
        6 => 1.25f,
        7 => 1.45f,
        8 => 1.55f,
        _ => 0.6f,
    };

    public void Initialize(int monsterId, MonsterType type, int hp, Vector3 position, float scale, bool splitted)
    {
        id = monsterId;
        monsterType = type;
        maxHealth = health = hp;
        // One object carries the figures of all kinds, so they are all hidden before the right one
        // is shown.
        foreach (var skin in new[] { "p/spine", "p/spine1", "p/spine2", "p/spine3" })
            Find(skin)?.SetActive(false);
        Skin?.SetActive(true);
        if (type == MonsterType.Split)
            hitDelay = 2;

        if (type == MonsterType.Balloon)
        {
            var floor = Floor;
            // A zoom type inside the range gives its number plus 3 as the size; a missing or other
            // one gives 6. The size must be known before EnterFromSide, which scales the balloon
            // to it.
            size = floor?.Tower().monster4ZoomInType is { } zoom and >= MonsterZoomInType.SIZE_3X3 and <= MonsterZoomInType.SIZE_7X7
                ? (int)zoom + SmallestBalloon
                : UsualBalloon;
            balloonMove = floor?.Tower().monster4AppearanceType != MonsterAppearanceType.STATIC;
            direction = 1;
            bubbleSpeed = new(Rng.Range(3f, 6f), Rng.Range(3f, 6f));
            initialSize = size;
        }

        Object.LocalScale = new Vector3(scale, scale, 1);
        if (splitted)
            Object.LocalPosition = position;
        else
            EnterFromSide();

        SetActive(true);
        moving = true;
        // This draws a random speed, so the quick 0.2 of a split piece has to be set after it.
        ChangeDestination(force: true);
        if (splitted)
            speed = 0.2f;
        if (type == MonsterType.Balloon)
            CheckSqueeze();
    }

    /// <summary>
    /// True means that the touch is taken, even when hitDelay or a paused board keeps the blow from
    /// counting; TakeTouch then does not try a slice with it.
    /// </summary>
    public bool Hit()
    {
        if (monsterType is not (MonsterType.Hit or MonsterType.Split) || !live)
            return false;

        if (BoardPlays && Now > lastHit + hitDelay && health > 0)
        {
            lastHit = Now;
            StartRoutine(TakeHit());
        }

        return true;
    }

    /// <summary>
    /// Sums the finger's movement over several calls until SliceLength is reached, then lands one
    /// cut. True means that the monster takes the touch, not that it was hurt.
    /// </summary>
    public bool Slice(int fingerId, float x, float y, float delta)
    {
        if (monsterType is not (MonsterType.Slice or MonsterType.Balloon) || !live)
            return false;

        if (Camera.Main is not { } camera)
        {
            DebugLogger.LogError("no cam");
            return false;
        }

        // The cut is measured on the screen; its trail is drawn in the world.
        var point = new Vector3(camera.ScreenToWorld(new Vector2(x, y)), 0);
        if (!slicing)
        {
            slicing = true;
            sliceDelta = delta;
            sliceStart = point;
            // The trail is cloned beside the monster, not under it, so it does not move along with
            // the monster.
            trail = Find("trail") is { } template && Object.Parent is { } parent ? template.Clone(parent) : null;
            trail?.SetActive(true);
        }
        else
        {
            sliceDelta += delta;
        }

        trail?.Position = point;
        // While the delay or a pause holds, the sum is kept, so a long enough slice lands with the
        // first movement after that. Steps of 80, 80 and 60 make 220 and pass on the third.
        if (sliceDelta < SliceLength || Now <= lastHit + hitDelay || !BoardPlays)
            return true;

        sliceEnd = point;
        // TakeTouch sends no further slices while this mark stands. TouchEnd then clears the sum,
        // so the next cut starts from nothing.
        Tower.Touches?.MonsterSliceProcessed = true;
        TouchEnd();
        // A cut too steep for a balloon does not hurt it, but still uses up the slice and starts
        // the delay.
        if (health > 0 && (monsterType != MonsterType.Balloon || IsLevelCut(sliceStart, sliceEnd)))
            StartRoutine(TakeHit());
        lastHit = Now;
        return true;
    }

    /// <summary>Whether a cut from one point to another lies close enough to the horizontal to cut a balloon.</summary>
    public static bool IsLevelCut(Vector3 from, Vector3 to)
    {
        // The absolute rise treats upward and downward cuts alike, so angles run from 0 to 180.
        // Going 100 right and 50 up gives about 27 and cuts; 100 and 100 gives 45 and fails; 100
        // left and 50 up gives about 153, above 145, and cuts.
        var angle = MathF.Atan2(MathF.Abs(to.Y - from.Y), to.X - from.X) * 180 / MathF.PI;
        return angle <= CutAngle || angle >= 180 - CutAngle;
    }

    public void TouchEnd()
    {
        // Also called when the finger leaves the monster before the slice is long enough, so a
        // half-made cut is not carried over to the next touch.
        slicing = false;
        sliceDelta = 0;
        trail?.Destroy(0.3f);
        trail = null;
    }

    public void GamePauesed(bool paused) => moving = !paused;

    /// <summary>The time ran out: it walks off and waits there.</summary>
    public void ResetMonster()
    {
        // The growth is dropped, so a revived balloon needs its full number of cuts again.
        if (monsterType == MonsterType.Balloon)
            ResizeTo(initialSize);
        WalkOff();
    }

    /// <summary>Play goes on with more time: it comes back.</summary>
    public void ReviveMonstert() => CallLater(Revive, ReviveDelay);

    /// <summary>The floor is over: it walks off for good.</summary>
    public void Retreat()
    {
        // One that has already died or walked off keeps its destination; either way the object is
        // destroyed after RetreatLife.
        if (live)
            WalkOff();
        Object.Destroy(RetreatLife);
    }

    public void Freeze(bool autoUnfreeze)
    {
        // Without autoUnfreeze it stands still until something else sets moving again.
        moving = false;
        if (autoUnfreeze)
            CallLater(Unfreeze, 1);
    }

    public void Unfreeze()
    {
        moving = true;
        ChangeDestination(force: true);
    }

    protected override void OnUpdate()
    {
        if (fading >= 0)
        {
            Fade();
            return;
        }

        // A balloon that stands still or has been sent off goes through SmoothDamp like the other
        // kinds. The test for !live keeps the glide of WalkOff running, since WalkOff clears
        // moving.
        if (monsterType == MonsterType.Balloon && live && balloonMove && moving)
            Drift();
        else if (moving || !live)
            Object.LocalPosition = SmoothDamp(Object.LocalPosition, destination, ref velocity, speed, GameTime.Delta);
    }

    private void EnterFromSide()
    {
        var y = Rng.Range(destinationRange.W, destinationRange.Y);
        Object.LocalPosition = new Vector3(Rng.Value < 0.5f ? -EnterX : EnterX, y, 0);
        destination = Object.LocalPosition;
        if (monsterType == MonsterType.Balloon)
        {
            // A balloon grows from nothing. The first Drift clamps a drifting one into
            // bubbleRange, so it shows up at the edge of that range and not at EnterX.
            Object.LocalScale = Vector3.Zero;
            ScaleTo(ScaleOf(size), 0.5f);
        }
    }

    /// <summary>
    /// A call by name passes no argument, hence this wrapper; ChangeDestination cancels it by the
    /// same name.
    /// </summary>
    private void CD() => ChangeDestination(force: false);

    private void ChangeDestination(bool force)
    {
        // Cancelling first keeps a single call pending, so forced changes do not pile up beside
        // the timed ones. An unforced call while the board is not playing just asks again in 2
        // seconds.
        CancelCall(nameof(CD));
        if (!force && !BoardPlays)
        {
            CallLater(nameof(CD), 2);
            return;
        }

        // Drift moves balloons, or they stand still, so their chain of timed calls ends here.
        if (monsterType == MonsterType.Balloon)
            return;

        speed = Rng.Range(speedRange.X, speedRange.Y);
        var here = Object.LocalPosition;
        var x = Away(destinationRange.X, destinationRange.Z, here.X);
        var y = Away(destinationRange.W, destinationRange.Y, here.Y);
        // It turns for a walk of at least 100 against its current direction; shorter ones are made
        // without turning.
        if (MathF.Abs(x - here.X) >= 100 && ((x > here.X && direction < 0) || (x < here.X && direction > 0)))
            CallLater(nameof(Flip), TurnDelay);

        destination = new Vector3(x, y, 0);
        // About one time in ten it waits 4 seconds before the next change, otherwise a time from
        // durationRange.
        CallLater(nameof(CD), Rng.Value >= 0.9f ? 4 : Rng.Range(durationRange.X, durationRange.Y));
    }

    // A point of the range that keeps clear of a band about the current one.
    private float Away(float min, float max, float current)
    {
        // The draw leaves out rangeLimit at the top, and values from the band upward are shifted
        // by it. For -260 to 260 about 0, it draws from -260 to 210 and moves what is -25 or more
        // up by 50, so nothing lands between -25 and 25.
        var value = Rng.Range(min, max - rangeLimit);
        if (value >= current - (rangeLimit / 2))
            value += rangeLimit;
        return Math.Clamp(value, min, max);
    }

    private void Flip()
    {
        direction = -direction;
        Skin?.LocalScale = new Vector3(direction < 0 ? 1 : -1, 1, 1);
    }

    private void Drift()
    {
        // bubbleSpeed is a distance per update. At an edge it gets a new random size and a sign
        // that points back inside, and the clamp below keeps the balloon within bubbleRange.
        var position = Object.LocalPosition + new Vector3(bubbleSpeed.X, bubbleSpeed.Y, 0);
        if (position.X <= bubbleRange.X || position.X >= bubbleRange.Z)
        {
            bubbleSpeed.X = Rng.Range(1f, 4f) * (position.X <= bubbleRange.X ? 1 : -1);
            CallLater(nameof(Flip), TurnDelay);
        }

        if (position.Y <= bubbleRange.W || position.Y >= bubbleRange.Y)
            bubbleSpeed.Y = Rng.Range(1f, 4f) * (position.Y <= bubbleRange.W ? 1 : -1);

        Object.LocalPosition = new Vector3(Math.Clamp(position.X, bubbleRange.X, bubbleRange.Z), Math.Clamp(position.Y, bubbleRange.W, bubbleRange.Y), 0);
    }

    /// <summary>
    /// An iterator so that StartRoutine can run it, though it does its work in one pass without
    /// waiting.
    /// </summary>
    private IEnumerator TakeHit()
    {
        Find<Skeleton>("p/hit")?.Play("monstertower_fx_hit");
        if (Figure is { } figure)
        {
            figure.Play("hit");
            figure.Queue("idle", loop: true);
        }

        SoundManager.instance.PlaySound(monsterType switch
        {
            MonsterType.Slice or MonsterType.Balloon => "mt_ingame_slide",
            MonsterType.Split => "mt_ingame_touch2",
            _ => "mt_ingame_touch",
        });

        if (monsterType == MonsterType.Balloon)
        {
            // A cut costs a balloon no health. It restarts the shrinking countdown, and the size
            // decides when the balloon bursts.
            CheckSqueeze();
        }
        else
        {
            health--;
            PaintHurt(FillAlpha(health, maxHealth));
        }

        // The size here is the one before this cut's growth, which HitFreeze adds. A balloon that
        // starts at 6 grows at 6 and 7 and bursts at 8; one that starts at 3 bursts at 5.
        bool bursts = health < 1 || (monsterType == MonsterType.Balloon && (size > 7 || size >= initialSize + 2));
        if (bursts)
        {
            Tower.MonsterDead(this, byUser: true, Object.Position);
            Dead();
        }
        else
        {
            StartRoutine(HitFreeze());
        }

        if (health == 1 && monsterType is MonsterType.Hit or MonsterType.Slice)
        {
            SoundManager.instance.PlaySound("voice_mole_hit_6");
            if (Find("p")?.FindComponents<Tween>().FirstOrDefault(tween => tween.Group == 1) is { } shake)
            {
                shake.ResetToBeginning();
                shake.PlayForward();
            }
        }

        yield break;
    }

    private void PaintHurt(float amount)
    {
        if (Figure is { } figure)
            (figure.FillColor, figure.FillAmount) = (HurtColor, amount);
    }

    private IEnumerator HitFreeze()
    {
        moving = false;
        switch (monsterType)
        {
            case MonsterType.Balloon:
                lastHit = Now + 1;
                yield return Wait.Seconds(1);
                ResizeTo(Math.Clamp(size + 1, SmallestBalloon, BiggestBalloon));
                yield return Wait.Seconds(TurnDelay);
                moving = true;
                speed = AfterHitSpeed;
                break;
            case MonsterType.Split:
                lastHit = Now;
                yield return Wait.Seconds(TurnDelay);
                // The breaking one is drawn over the pieces that come out of it.
                if (Figure is { } breaking)
                {
                    breaking.SortingOrder += SplitRaise;
                    breaking.Play("die");
                }

                // The parent leaves the list unscored before its pieces join under its id, so the
                // family's points wait for the last piece.
                Tower.MonsterDead(this, byUser: false, Object.Position);
                // The remaining health becomes the hp of each piece. From 3, the first blow leaves
                // 2 and makes monster3Division1 pieces at scale 0.9; a blow on one of those leaves
                // 1 and makes monster3Division2 pieces at 0.5; a blow on one of these kills it.
                var pieces = health == 2 ? Floor?.monster3Division1 ?? 0 : Floor?.monster3Division2 ?? 0;
                var scale = health switch { 2 => 0.9f, 1 => 0.5f, _ => 1f };
                for (int i = 0; i < pieces; i++)
                    Tower.SplitMonster(id, MonsterType.Split, health, scale, Object.LocalPosition);
                live = false;
                Object.Destroy(0.7f);
                break;
            default:
                yield return Wait.Seconds(TurnDelay);
                moving = true;
                // The new destination comes first because choosing it also draws a speed, which
                // the dash then replaces.
                ChangeDestination(force: true);
                speed = AfterHitSpeed;
                break;
        }
    }

    private void Dead()
    {
        moving = live = false;
        // OnUpdate still moves what is not live, so the destination is set to the present place to
        // hold the body there until the fade.
        destination = Object.LocalPosition;
        speed = 0;
        CancelCall(nameof(CD));
        CallLater(StartFade, monsterType switch { MonsterType.Balloon => 0.5f, MonsterType.Split => 0.3f, _ => 0 });
    }

    private void StartFade()
    {
        if (monsterType is MonsterType.Balloon or MonsterType.Split)
            Figure?.Play("die");
        fading = 1;
    }

    private void Fade()
    {
        // From 1 at 1.5 a second, the fade takes about two thirds of a second before the object is
        // destroyed.
        fading -= FadePerSecond * GameTime.Delta;
        FindComponent<Visual>()?.Alpha = Math.Max(0, fading);
        if (fading <= 0.01f)
        {
            fading = 0;
            Object.Destroy();
        }
    }

    private void WalkOff()
    {
        speed = 0.5f;
        destination = new Vector3(Rng.Value < 0.5f ? LeaveX : -LeaveX, Rng.Range(destinationRange.W, destinationRange.Y), 0);
        // With live cleared, touches are refused while the glide goes on. The pending change is
        // cancelled, as it would choose a place on the board again.
        moving = live = false;
        CancelCall(nameof(CD));
    }

    private void Revive()
    {
        moving = live = true;
        // ChangeDestination gives balloons no target, so one that stands still has to be given its
        // place here.
        if (monsterType == MonsterType.Balloon && !balloonMove)
        {
            destination = BlockManager.instance.FindBalloonPlace(size);
            speed = 0.3f;
            return;
        }

        ChangeDestination(force: true);
        speed = AfterHitSpeed;
    }

    // A balloon shrinks a step after a while without cuts, down to the size it came with.
    private void CheckSqueeze()
    {
        // Each cut and each shrink restarts the countdown. It is not set when the monster is not
        // live or the floor has no zoom-out time.
        CancelCall(nameof(Squeeze));
        if (live && Floor is { monster4ZoomOutSeconds: > 0 } floor)
            CallLater(nameof(Squeeze), floor.monster4ZoomOutSeconds);
    }

    private void Squeeze()
    {
        // Never goes below the starting size: a balloon that came at 6 and grew to 8 shrinks to 7,
        // then 6, and stays there.
        ResizeTo(Math.Max(size - 1, initialSize));
        CheckSqueeze();
    }

    private void ResizeTo(int newSize)
    {
        size = newSize;
        ScaleTo(ScaleOf(size), TurnDelay);
    }

    private void ScaleTo(float scale, float seconds)
    {
        var tween = Tween.Begin<ScaleTween>(Object, seconds);
        // Starts from the present scale, so a resize that interrupts another one goes on without a
        // jump.
        tween.From = Object.LocalScale;
        tween.To = new Vector3(scale, scale, 1);
        tween.PlayForward();
    }

    // A critically damped approach, as a spring that never overshoots.
    private static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float delta)
    {
        // The lower limit keeps the division below from failing when the speed is 0, as Dead sets
        // it.
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * delta;
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * delta;
        velocity = (velocity - (omega * temp)) * exp;
        return target + ((change + temp) * exp);
    }
}
