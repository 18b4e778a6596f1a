/*
 * Animates the whale and its rider for QuibworldController, which owns the count of pairs and
 * decides when to jump. Initialize finds the parts and has to run first; a part that is not found
 * is skipped. Jump starts the Leap routine, which raises the boat, calls OnQuibTakePouch at the
 * top, lets the boat fall and only then clears jumping, the flag that the controller waits on.
 * SetCounter redraws the gauge by comparing the new count with value, the count drawn last, to
 * tell gained segments from lost ones.
 */
namespace Pimbel.Quibworld;

/// <summary>
/// The whale with Quib in his boat on its back: the spout, the jump up to the line, and the gauge of cleared pairs on the
/// whale. The boat rises by script and falls back under gravity.
/// </summary>
public sealed class QuibworldQuib : Component
{
    /// <summary>
    /// Shares of the whole climb covered per second, so the rise takes about 0.215 seconds over any
    /// distance: 280 to 910 is 630 units at 2929.5 a second.
    /// </summary>
    private const float RiseRate = 4.65f;
    private const float TopPause = 0.2f;
    private const float SmallestSegment = 0.7f;
    private const float SegmentHeight = 50;
    private const float TopSegmentGap = 5;

    private Skeleton? whale;
    private Skeleton? water;
    private Skeleton? lights;
    private Skeleton? quib;
    private Body? quibBoat;
    private Label? counter;

    /// <summary>x: where the boat rests; y: the top of the jump, both in the boat's local height.</summary>
    public Vector2 quibHeight { get; set; } = new(280, 910);

    public bool jumping { get; private set; }

    public bool Jumping => jumping;

    public Action? OnQuibTakePouch { get; set; }

    public bool gaugeInitialized { get; private set; }

    public GaugeSegment[] gauges { get; private set; } = [];

    public int value { get; private set; }

    public string CounterText => counter?.Text ?? "";

    /// <summary>One piece of the gauge and the pieces that light it.</summary>
    public sealed record GaugeSegment(SceneObject p, Sprite? fg, SceneObject? alert1, SceneObject? alert2, SceneObject? alert3, SceneObject? particle);

    public void Initialize()
    {
        whale = Find<Skeleton>("Whale/p/spine");
        water = Find<Skeleton>("Water/spine");
        lights = Find<Skeleton>("Water/spine_light");
        quib = Find<Skeleton>("Whale/p/Quib/p/spine");
        quibBoat = Find<Body>("Whale/p/Quib");
        counter = Find<Label>("Whale/p/label");
        if (quibBoat != null)
        {
            quibHeight = quibHeight with { X = quibBoat.Object.LocalY };
            // The body is on only during the fall; otherwise gravity would pull the boat off its
            // rest and work against the scripted rise.
            quibBoat.Enabled = false;
        }
    }

    /// <summary>One pair short of a pouch.</summary>
    public void Tension()
    {
        whale?.SetToSetupPose();
        // Loops until a jump or a lost pair plays another animation.
        whale?.Play("ready", loop: true);
    }

    /// <summary>The counter lost a pair.</summary>
    public void Release()
    {
        whale?.SetToSetupPose();
        whale?.Play("blockclear_failed");
        whale?.Queue("idle", loop: true);
    }

    public void Jump(bool waterJet)
    {
        if (jumping)
            return;

        jumping = true;
        whale?.SetToSetupPose();
        whale?.Play("blockclear");
        whale?.Queue("idle", loop: true);
        water?.Play("animation");
        if (waterJet)
            lights?.Play("animation");
        quib?.Play("jump");
        quib?.Queue("idle", loop: true);
        StartRoutine(Leap());
    }

    private IEnumerator Leap()
    {
        var boat = quibBoat?.Object;
        if (boat != null)
        {
            float speed = Math.Abs(quibHeight.Y - boat.LocalY) * RiseRate;
            while (Math.Abs(boat.LocalY - quibHeight.Y) > 0.01f)
            {
                boat.LocalY = Maths.MoveTowards(boat.LocalY, quibHeight.Y, speed * GameTime.Delta);
                yield return null;
            }
        }

        // Called even without a boat, because the controller's take waits for this signal.
        OnQuibTakePouch?.Invoke();
        yield return Wait.Seconds(TopPause);

        if (quibBoat != null && boat != null)
        {
            quibBoat.Velocity = Vector2.Zero;
            quibBoat.Enabled = true;
            while (boat.LocalY > quibHeight.X)
                yield return null;
            // The fall can carry the boat below its rest height before the loop sees it, so it is
            // put back exactly, with x at 0.
            quibBoat.Enabled = false;
            boat.LocalPosition = new Vector3(0, quibHeight.X, boat.LocalPosition.Z);
        }

        jumping = false;
    }

    /// <summary>The counter's text and the gauge: built on the first call, filled on every later one.</summary>
    public void SetCounter(int count, int height)
    {
        // The label is capped, so 4 pairs of 3 read 3/3, while the controller keeps the surplus.
        if (counter != null)
            counter.Text = $"{Math.Min(count, height)}/{height}";
        if (!gaugeInitialized)
            BuildGauge(height);
        else
            FillGauge(count, height);
    }

    /// <summary>The size of segment i of c, from 0.7 at the bottom to 1 at the top; a lone segment keeps its size.</summary>
    public static float SegmentScale(int i, int c) => c <= 1 ? 1 : Maths.Lerp(SmallestSegment, 1, i / (float)(c - 1));

    private void BuildGauge(int c)
    {
        // Set before the check, so a missing gauge is looked for only once; gauges then stays
        // empty and later calls fill nothing.
        gaugeInitialized = true;
        value = 0;
        if (c < 1 || Find("Whale/p/gauge") is not { } gauge || gauge.Find("0") is not { } first)
            return;

        var top = gauge.Find("t");
        var built = new GaugeSegment[c];
        float height = 0;
        for (int i = 0; i < c; i++)
        {
            bool isTop = i == c - 1 && c > 1;
            var p = i == 0 ? first : isTop && top != null ? top : first.Clone(gauge);
            // Three segments get scales of 0.7, 0.85 and 1 and heights of 0, 35 and 82.5: each
            // adds its scaled 50 units, and the top one sits 5 higher.
            float scale = SegmentScale(i, c);
            p.Name = $"{i}";
            p.LocalScale = new Vector3(scale, scale, 1);
            p.LocalPosition = new Vector3(0, height + (isTop ? TopSegmentGap : 0), 0);
            height += scale * SegmentHeight;
            built[i] = new GaugeSegment(p, p.Find<Sprite>("1"), p.Find("2"), p.Find("3"), p.Find("4"), isTop ? null : p.Find("particle"));
            built[i].fg?.SetActive(false);
            foreach (var part in (SceneObject?[])[built[i].alert1, built[i].alert2, built[i].alert3, built[i].particle])
                part?.SetActive(false);
        }

        if (c == 1)
            top?.SetActive(false);
        gauges = built;
    }

    private void FillGauge(int a, int c)
    {
        for (int i = 0; i < Math.Min(c, gauges.Length); i++)
        {
            var segment = gauges[i];
            var fade = segment.fg?.FindComponent<AlphaTween>();
            if (i < a)
            {
                if (fade != null)
                    fade.Enabled = false;
                if (segment.fg != null)
                {
                    segment.fg.Color = Color.White;
                    segment.fg.SetActive(true);
                }

                // Shown for segments gained since the last call; the top one is left to the check
                // after the loop, which shows it at one pair short of full.
                if (i <= c - 2 && i >= value)
                    segment.alert2?.SetActive(true);
            }
            else if (i < value)
                fade?.Restart();

            // A drop from a full gauge is a take, not a loss, so it shows neither particle nor
            // alert3. Going from 2 to 1 of 3, segment 1 shows its particle and all three show
            // alert3.
            segment.particle?.SetActive(i >= a && i < value && value != c);
            segment.alert3?.SetActive(a < value && value != c);
            segment.alert1?.SetActive(a == c);
        }

        if (gauges.Length > 0)
            gauges[^1].alert2?.SetActive(a == c - 1);
        // Updated last, since the loop compares against the previous count.
        value = a;
    }

    /// <summary>
    /// Replaces each sprite's colour with white at this alpha. FillGauge paints lit pieces plain
    /// white, so call this after SetCounter.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        foreach (var segment in gauges)
        {
            foreach (var sprite in segment.p.FindAllInChildren<Sprite>())
                sprite.Color = Color.White with { A = alpha };
        }
    }
}
