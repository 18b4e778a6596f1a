/*
 * Animates a level-and-experience bar through two tracks, each with a target and a shown position.
 * UpdateData puts both tracks on the same point, SetEst and SetTolmoEst move only the estimate's
 * target, and GainExp moves the real target. OnUpdate then steps the shown values through Step,
 * level by level, and DrawBar picks the track to paint. Work passed to WhenClimbed runs when the
 * shown real track arrives. UpdateData has to come first, because grade, cap and table rows come
 * from what it stores.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>
/// The experience gauge of the level-up screen. Two tracks move towards their targets every frame: the real one (the level and the
/// experience inside it) and the estimate of what the placed materials would give. Whichever differs from the real target is drawn.
/// </summary>
public sealed class MoppleLevelUpLayerGauge : Component
{
    private const float SmoothSeconds = 0.1f;
    /// <summary>
    /// Measured in experience points. Animating compares exactly, so this snap is what lets a
    /// damped value count as arrived.
    /// </summary>
    private const float SnapDistance = 0.9f;
    private const float FloatingLabelSeconds = 0.5f;
    private const float FloatingLabelLife = 1;
    private const string FillSound = "levelup_exp_up";

    public MoppleMeta? moppleMeta;
    public Tolmo? tolmoMeta;
    /// <summary>
    /// The real target; _level, _current and _next are its shown level, shown experience and the
    /// experience that level needs.
    /// </summary>
    public int level;
    public float current;
    public int _level;
    public float _current;
    public float _next;
    /// <summary>
    /// The estimate's target, with _vLevel, _vCurrent and _vNext as its shown counterpart.
    /// </summary>
    public int vLevel;
    public float vCurrent;
    public int _vLevel;
    public float _vCurrent;
    public float _vNext;
    /// <summary>
    /// Shared by the damping of both tracks. Estimate, GainExp and each level crossing zero it, so
    /// the next movement starts from rest.
    /// </summary>
    public float velocity;
    public List<MoppleExp>? expMap;
    public List<PetExp>? tolmoExpMap;
    public bool isTolmo;

    public ProgressBar progressBar = null!;
    public Label levelLabel = null!;
    public Label percent = null!;
    public Sprite fg1 = null!;
    public Sprite fg2 = null!;
    public Sprite fg3 = null!;
    public Sprite fg4 = null!;
    public SceneObject thumb = null!;
    public Sprite border = null!;
    public SceneObject maxLevel = null!;
    public SceneObject maxLevelEffect = null!;
    public Label lucky = null!;

    /// <summary>
    /// True while the looping fill sound is on, so that EndFill stops it only if it was started.
    /// </summary>
    private bool filling;

    /// <summary>What waits for the shown real track to reach its target.</summary>
    private Action? climbed;

    /// <summary>While the shown real track is still climbing towards its target.</summary>
    public bool Animating => _level != level || _current != current;

    private int Grade => isTolmo ? (int)(tolmoMeta?.grade ?? 0) : (int)(moppleMeta?.grade ?? 0);

    private int Cap => isTolmo ? LevelUpTables.TolmoCap : LevelUpTables.CapOf(moppleMeta?.grade ?? MOPPLE_GRADE.NONE);

    /// <summary>
    /// The lucky label and the cap effect stay hidden as sources to be cloned; fg4 and border stay
    /// transparent until PlayShine.
    /// </summary>
    public void Initialize()
    {
        lucky.SetActive(false);
        maxLevelEffect.SetActive(false);
        fg4.Alpha = 0;
        border.Alpha = 0;
    }

    public void UpdateData(MoppleMeta meta, List<MoppleExp>? rows, int level, int exp)
    {
        (moppleMeta, tolmoMeta, expMap, isTolmo) = (meta, null, rows, false);
        Load(level, exp);
    }

    public void UpdateData(Tolmo meta, List<PetExp>? rows, int level, int exp)
    {
        (moppleMeta, tolmoMeta, tolmoExpMap, isTolmo) = (null, meta, rows, true);
        Load(level, exp);
    }

    /// <summary>
    /// Puts targets and shown values on one point, so nothing animates, and stops a fill in
    /// progress. An action still waiting in climbed runs on the next update. A level without a row
    /// gets a need of 0, which draws as an empty bar.
    /// </summary>
    private void Load(int startLevel, int exp)
    {
        level = vLevel = _level = _vLevel = startLevel;
        current = vCurrent = _current = _vCurrent = exp;
        _next = _vNext = Need(startLevel) ?? 0;
        maxLevel.SetActive(false);
        fg1.SetActive(true);
        fg2.SetActive(true);
        fg3.SetActive(true);
        percent.SetActive(true);
        EndFill();
        DrawBar();
    }

    /// <summary>The experience that a level needs, or null where the table has no row.</summary>
    public float? Need(int atLevel)
    {
        var grade = Grade;
        return isTolmo
            ? tolmoExpMap?.Find(row => (int)row.grade == grade && row.level == atLevel)?.amount
            : expMap?.Find(row => row.grade == grade && row.level == atLevel)?.amount;
    }

    public void SetEst(int exp) => Estimate(exp);

    public void SetTolmoEst(int exp) => Estimate(exp);

    /// <summary>
    /// Counts from the real target, not from the shown position: level 3 holding 40 with materials
    /// worth 100 starts Climb at level 3 with 140. Negative experience counts as 0, and the level
    /// is kept within the cap. OnUpdate does the moving.
    /// </summary>
    private void Estimate(int exp)
    {
        var (estimate, cap) = (LevelUpTables.Climb(Need, level, current + Math.Max(0, exp), Cap), Cap);
        (vLevel, vCurrent) = (Math.Min(estimate.Level, cap), estimate.Exp);
        velocity = 0;
        DrawBar();
    }

    public void GainExp(int newLevel, int exp)
    {
        // The estimate is placed on the new target outright, so DrawBar switches to the real track
        // and only that one is left to move.
        level = _vLevel = vLevel = newLevel;
        current = _vCurrent = vCurrent = exp;
        velocity = 0;
        PlayShine(forward: true);
        DrawBar();
        // The loop starts only if there is distance to cover. With none, Step returns at once and
        // would not reach EndFill to stop the sound.
        if (_level != newLevel || _current != exp)
        {
            filling = true;
            SoundManager.instance.PlaySound(FillSound, loop: true);
        }
    }

    /// <summary>Runs <paramref name="then"/> once the shown real track has reached its target: now, if it has.</summary>
    public void WhenClimbed(Action then)
    {
        // Several waiting actions are combined and run together on arrival.
        if (Animating)
            climbed += then;
        else
            then();
    }

    /// <summary>
    /// The caller owns the returned copy and must destroy it. The invariant culture keeps a point
    /// in the rate, as in 1.5.
    /// </summary>
    public SceneObject ShowLucky(double rate)
    {
        // Beside its source, in the callout's panel, which draws over the stage.
        var copy = lucky.Object.Clone(lucky.Object.Parent);
        var label = copy.GetComponent<Label>();
        label.Text = Localization.Format("Text.MoppleLevelup.Exp", ((float)rate).ToString(CultureInfo.InvariantCulture));
        copy.SetActive(true);
        return copy;
    }

    protected override void OnUpdate()
    {
        if (moppleMeta is null && tolmoMeta is null)
            return;

        Step(ref _vLevel, ref _vCurrent, ref _vNext, vLevel, vCurrent);
        Step(ref _level, ref _current, ref _next, level, current);
        if (climbed is { } then && !Animating)
        {
            // Cleared before the call, so an action that registers another one through WhenClimbed
            // does not have it wiped.
            climbed = null;
            then();
        }
    }

    /// <summary>
    /// Moves one track a frame's worth, crossing at most one level. From level 3 with 80 of 100
    /// towards level 5 with 20, it fills to 100, restarts at 0 in level 4, fills that, restarts in
    /// level 5 and settles at 20. Going down, it drains to 0 and continues from the full need of
    /// the level below.
    /// </summary>
    private void Step(ref int shownLevel, ref float shown, ref float need, int targetLevel, float target)
    {
        if (shownLevel == targetLevel)
        {
            if (shown == target)
                return;

            shown = Smooth.Damp(shown, target, ref velocity, SmoothSeconds, GameTime.Delta);
            if (MathF.Abs(shown - target) < SnapDistance)
            {
                shown = target;
                EndFill();
            }

            DrawBar();
            return;
        }

        var up = shownLevel < targetLevel;
        var goal = up ? need : 0;
        shown = Smooth.Damp(shown, goal, ref velocity, SmoothSeconds, GameTime.Delta);
        if (MathF.Abs(shown - goal) < SnapDistance)
        {
            shownLevel = Math.Clamp(shownLevel + (up ? 1 : -1), 1, Cap);
            // Without a row for the new level, the previous need stays in use.
            need = Need(shownLevel) ?? need;
            velocity = 0;
            if (up)
            {
                shown = 0;
                // At the cap the track jumps to its target. The clamp above would otherwise keep
                // it below a target level beyond the cap, and it would never arrive.
                if (shownLevel >= Cap)
                {
                    PlaceMaxEffect();
                    (shownLevel, shown) = (targetLevel, target);
                }
            }
            else
            {
                shown = need;
            }

            // Covers a target of exactly 0 in the new level: the next Step would return at once,
            // leaving the fill sound on.
            if (shownLevel == targetLevel && shown == target)
                EndFill();

            FloatLevelLabel(shownLevel);
        }

        DrawBar();
    }

    /// <summary>
    /// The hidden source is dressed first so that its clone carries the art; the clone removes
    /// itself after 1 * 2 = 2.
    /// </summary>
    private void PlaceMaxEffect()
    {
        if (maxLevelEffect.FindComponent<Skeleton>() is { } skeleton)
            LevelUpArt.Dress(skeleton, LevelUpArt.Max);
        var effect = maxLevelEffect.Clone(maxLevelEffect.Parent);
        effect.LocalPosition = maxLevelEffect.LocalPosition;
        effect.SetActive(true);
        effect.FindComponent<Skeleton>()?.Play("animation", loop: false);
        effect.Destroy(FloatingLabelLife * 2);
    }

    /// <summary>
    /// A copy of the level label doubles in size and fades out over 0.5, then is destroyed at 1,
    /// after both tweens are done. The real label stays untouched.
    /// </summary>
    private void FloatLevelLabel(int shownLevel)
    {
        var copy = levelLabel.Object.Clone(levelLabel.Object.Parent);
        copy.LocalPosition = levelLabel.Object.LocalPosition;
        copy.GetComponent<Label>().Text = LevelText(shownLevel);
        copy.LocalScale = Vector3.One;
        ScaleTween.Begin(copy, FloatingLabelSeconds, new Vector3(2, 2, 1));
        var fade = AlphaTween.Begin(copy, FloatingLabelSeconds, 0);
        fade.From = 1;
        copy.Destroy(FloatingLabelLife);
    }

    /// <summary>
    /// Can be called repeatedly: the sound stops only if filling, and the shine is reversed only
    /// while fg4 is visible.
    /// </summary>
    private void EndFill()
    {
        if (filling)
            SoundManager.instance.StopSound(FillSound);

        filling = false;
        if (fg4.Alpha > 0)
            PlayShine(forward: false);
    }

    /// <summary>
    /// A part without an alpha tween switches straight to its end value.
    /// </summary>
    private void PlayShine(bool forward)
    {
        foreach (var part in (Sprite[])[fg4, border])
        {
            if (part.Object.FindComponent<AlphaTween>() is { } tween)
                tween.Play(forward);
            else
                part.Alpha = forward ? 1 : 0;
        }
    }

    private static string LevelText(int shownLevel) => string.Format(CultureInfo.InvariantCulture, "Lv {0}", shownLevel);

    /// <summary>The estimate is drawn while it differs from the real target, else the real track as it climbs.</summary>
    public void DrawBar()
    {
        // Compared with the real target, not the shown real track, so an estimate gliding back
        // after materials are removed is still drawn until it gets there.
        var estimateDrawn = !(_vLevel == level && _vCurrent == current);
        var (drawnLevel, value, need) = estimateDrawn ? (_vLevel, _vCurrent, _vNext) : (_level, _current, _next);
        var cap = Cap;
        var shownLevel = Math.Clamp(drawnLevel, 1, cap);
        levelLabel.Text = LevelText(shownLevel);
        // A need of 0 would divide by zero, so it gives 0. Rounding down means 45 of 120 reads
        // 37%, and 100% appears only on a full bar.
        var ratio = need > 0 ? Math.Clamp(value / need, 0, 1) : 0;
        percent.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Floor(ratio * 100));
        if (estimateDrawn)
            progressBar.Value = ratio;
        else
            fg2.FillAmount = fg3.FillAmount = fg4.FillAmount = ratio;

        if (shownLevel < cap)
        {
            maxLevel.SetActive(false);
            fg1.SetActive(estimateDrawn && ratio > 0);
            thumb.SetActive(estimateDrawn && ratio > 0);
            // While the estimate stands in another level, the real fill is hidden, since its share
            // belongs to a different level's bar. With no estimate, an empty fill is hidden too.
            var real = (estimateDrawn || ratio > 0) && _vLevel == level;
            fg2.SetActive(real);
            fg3.SetActive(real);
            fg4.SetActive(real);
            percent.SetActive(true);
            return;
        }

        // At the cap the bar and percentage give way to the maximum mark, whichever track is
        // drawn.
        maxLevel.SetActive(true);
        foreach (var part in (Widget[])[fg1, fg2, fg3, fg4, percent])
            part.SetActive(false);
        thumb.SetActive(false);
    }
}
