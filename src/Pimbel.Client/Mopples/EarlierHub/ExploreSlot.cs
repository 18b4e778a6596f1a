/*
 * Shows one expedition slot and runs its clock. Init gives the slot its number and box picture;
 * UpdateInfo then takes an expedition record, or null for an empty slot, builds or drops the
 * figure, and starts Timer when a record arrives where none was held. Timer moves the record's
 * time on by a second a tick, and Redraw turns it into the bar and clock text or the done marks.
 * ShowSendEffect plays the send-off over the figure that UpdateInfo made, as four routines running
 * side by side.
 */
namespace Pimbel.World;

/// <summary>One expedition slot of the earlier hub: empty, or the Mopple away on it with its box, bar and clock.</summary>
public sealed class ExploreSlot : Component
{
    private const float MillisecondsPerHour = 3_600_000;
    private const float TickSeconds = 1;
    private const float FirstActionSeconds = 0.5f;

    public float progressBarWidth = 120;

    private MoppleSlot moppleSlot;
    /// <summary>
    /// The caller's own object, which Timer and Redraw change in place. Timer sets it back to null
    /// once the finished state is drawn, while the NotEmpty view stays up, so null does not mean
    /// that the slot looks empty.
    /// </summary>
    private ExploreMopple? exploreMopple;
    private Mopple? mopple;
    private readonly PositionTween?[] smokeTweenPosition = new PositionTween?[3];
    private readonly AlphaTween?[] smokeTweenAlpha = new AlphaTween?[3];

    public ExploreMopple? Shown => exploreMopple;

    public Mopple? Figure => mopple;

    public void Init(MoppleSlot slotKey)
    {
        Get<Button>("Empty").index = (int)slotKey;
        Get<Button>("NotEmpty").index = (int)slotKey;
        moppleSlot = slotKey;
        Get<Sprite>("NotEmpty/Icon").SpriteName = RosterArt.Resolve(Get<Sprite>("NotEmpty/Icon"), slotKey switch
        {
            MoppleSlot.EXPLORE_GOLD => "character_equip_box_gold_m",
            MoppleSlot.EXPLORE_SILVER => "character_equip_box_silver_m",
            _ => "character_equip_box_bronze_m",
        });
    }

    public MoppleSlot GetMoppleSlot() => moppleSlot;

    public void UpdateInfo(ExploreMopple? info)
    {
        var before = exploreMopple;
        // Set before anything is drawn, because Redraw and Timer read the record from the field.
        exploreMopple = info;
        Get("Empty").SetActive(info is null);
        Get("NotEmpty").SetActive(info is not null);
        // The figure is kept while the code stays the same. Clearing the field after Destroy is
        // what lets the next step create a new one.
        if (mopple != null && (info is null || mopple.code != info.moppleId))
        {
            mopple.Object.Destroy();
            mopple = null;
        }

        if (info is not null && mopple == null)
        {
            mopple = Mopple.Create(info.moppleId, Get("NotEmpty/MoppleObj"));
            if (mopple != null && Object.FindInParents<WindowBase>() is { } window)
            {
                mopple.SetSortingLayer(window.SortingLayerName);
                mopple.SetSortingOrder(window.SortingOrderMax);
            }

            CallLater(PlayExploreMopple, FirstActionSeconds);
        }

        if (info is not null)
            Redraw();
        // When one record replaces another, the running Timer picks the new one up from the field,
        // and a second Timer would count two seconds for each real one.
        if (before is null && info is not null)
            StartRoutine(Timer());
    }

    /// <summary>
    /// Each action books the next one 5 to 10 seconds later, and the chain ends at the first call
    /// that finds no figure.
    /// </summary>
    public void PlayExploreMopple()
    {
        if (mopple == null)
            return;

        mopple.DoAction();
        CallLater(PlayExploreMopple, Rng.CosmeticRange(5, 10));
    }

    /// <summary>
    /// Call this after UpdateInfo, since Fade and Drop end at once without a figure. With no
    /// Skeleton the whole effect is skipped.
    /// </summary>
    public void ShowSendEffect()
    {
        if (Find<Skeleton>("NotEmpty/Effect/Spine") is not { } spine)
            return;

        StartRoutine(Send(spine));
        StartRoutine(Fade());
        StartRoutine(Drop());
        StartRoutine(BoxPop());
    }

    /// <summary>Bar width from 0 to the full width as the expedition runs. One shorter than an hour is measured by its exact length.</summary>
    public static int BarWidth(float fullWidth, double productHour, long remainTime)
    {
        // Only whole hours count: 2.5 hours becomes 2, or 7,200,000 ms, so a remainTime of
        // -3,600,000 gives 60 of a full width of 120. Half an hour floors to 0 and falls back to
        // its exact 1,800,000 ms.
        var hours = Math.Floor(productHour);
        var total = (hours > 0 ? hours : productHour) * MillisecondsPerHour;
        if (total <= 0)
            return (int)fullWidth;

        // remainTime is negative while the expedition runs, so the sum is the time already spent.
        // At the start of 2.5 hours it is -1,800,000, and the clamp holds the bar at 0.
        return (int)Math.Clamp(fullWidth / total * (total + remainTime), 0, fullWidth);
    }

    /// <summary>Hours past a day go on counting: 25:01:01.</summary>
    public static string RemainText(long remainTime)
    {
        // The sign is turned because time left is stored as a negative: -90,061,000 is a day, an
        // hour, a minute and a second. Zero or more gives 00:00:00.
        var left = TimeSpan.FromMilliseconds(Math.Max(0, -remainTime));
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}",
            left.Days * 24 + left.Hours, left.Minutes, left.Seconds);
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < 3; i++)
        {
            var puff = Find($"NotEmpty/Effect/Smoke/{i}");
            // A missing puff or tween leaves null, which Send steps over.
            smokeTweenPosition[i] = puff?.FindComponent<PositionTween>();
            smokeTweenAlpha[i] = puff?.FindComponent<AlphaTween>();
        }
    }

    private IEnumerator Timer()
    {
        while (true)
        {
            // Read anew each turn, so a slot that UpdateInfo has emptied stops the clock.
            if (exploreMopple is not { } record)
                yield break;

            if (record.complete)
            {
                Redraw();
                // Dropping the finished record lets the next UpdateInfo find no earlier one and
                // start a new Timer.
                exploreMopple = null;
                yield return null;
                yield break;
            }

            record.remainTime += 1000;
            Redraw();
            yield return Wait.Seconds(TickSeconds);
        }
    }

    private void Redraw()
    {
        if (exploreMopple is not { } record)
            return;

        // Reaching zero ends the expedition. The flag is written to the record, where Timer finds
        // it on its next turn.
        if (record.remainTime >= 0)
            record.complete = true;

        var done = record.complete;
        Get("NotEmpty/Progress/RemainTime").SetActive(!done);
        Get("NotEmpty/Progress/Done").SetActive(done);
        Get("NotEmpty/Alert").SetActive(done);
        Get("NotEmpty/Icon/Effect").SetActive(done);
        if (Get("NotEmpty/Icon").FindComponent<ScaleTween>() is { } bob)
            bob.Enabled = done;
        if (done)
            return;

        Get<Sprite>("NotEmpty/Progress/Bar").Width = BarWidth(progressBarWidth, record.productHour, record.remainTime);
        Get<Label>("NotEmpty/Progress/RemainTime").Text = RemainText(record.remainTime);
    }

    private IEnumerator Send(Skeleton spine)
    {
        SoundManager.instance.PlaySound("se_exploration_slot");
        spine.SetActive(true);
        var playback = spine.Play("equip");
        // The smoke waits for the animation to end, whatever its length, while the other three
        // routines run on fixed delays.
        yield return Wait.Until(() => playback.IsOver);
        spine.SetActive(false);
        var smoke = Get("NotEmpty/Effect/Smoke");
        smoke.SetActive(true);
        for (var i = 0; i < 3; i++)
        {
            smokeTweenAlpha[i]?.Restart();
            smokeTweenPosition[i]?.Restart();
        }

        yield return Wait.Seconds(0.5f);
        smoke.SetActive(false);
        yield return null;
    }

    private IEnumerator Fade()
    {
        if (mopple == null)
            yield break;

        mopple.Alpha = 0;
        yield return Wait.Seconds(0.2f);
        // Checked again on each step, because UpdateInfo may drop the figure during a wait.
        while (mopple != null && mopple.Alpha < 1)
        {
            mopple.Alpha = Math.Min(1, mopple.Alpha + 0.1f);
            yield return Wait.Seconds(0.03f);
        }

        yield return null;
    }

    private IEnumerator Drop()
    {
        if (mopple == null)
            yield break;

        var figure = mopple.Object;
        figure.LocalPosition = new Vector3(0, 135, 0);
        yield return Wait.Seconds(0.2f);
        // The step grows by 5 each time, so the fall speeds up: from 135 the height goes 125, 110,
        // 90, 65, 35, 0.
        for (var step = 10f; figure.LocalY > 0; step += 5)
        {
            figure.LocalXY = new Vector2(0, Math.Max(0, figure.LocalY - step));
            yield return Wait.Seconds(0.02f);
        }

        foreach (var squash in new[] { 0.95f, 0.9f, 0.95f })
        {
            figure.LocalScale = new Vector3(1, squash, 1);
            yield return Wait.Seconds(0.05f);
        }

        figure.LocalScale = Vector3.One;
        yield return null;
    }

    private IEnumerator BoxPop()
    {
        var box = Get("NotEmpty/Icon");
        box.SetActive(false);
        yield return Wait.Seconds(0.3f);
        box.SetActive(true);
        foreach (var scale in new[] { 0.7f, 0.9f, 1.0f, 1.1f })
        {
            box.SetScale(scale);
            yield return Wait.Seconds(0.05f);
        }

        box.SetScale(1);
        yield return null;
    }
}
