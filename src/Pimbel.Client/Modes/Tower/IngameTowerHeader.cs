/*
 * Runs the header of a tower stage. Initialize hides the boss, the touch area and the monster
 * notice, and SetFrame writes the record and a score of 0. UpdateScore sets a target that CountUp
 * walks to, with BestScore at the end if the record falls. The boss routines place the figure and
 * play its states on timers, except that the retreat waits for a touch: TowerBossTouch passes the
 * click to OnClickBox, which clears the waiting flag.
 */
namespace Pimbel;

/// <summary>The header of a tower stage: the season's best, the running score, the floor, and the boss who changes the board.</summary>
public partial class IngameTowerHeader : IngameHeader
{
    private const float CountSeconds = 0.8f;

    // The boss stands between the score plaques and the board's top row, shrunk as far as it must be, and never over a tile.
    private const float BossGap = 8;
    private const float SmallestBoss = 0.5f;
    private const float DialogOverlap = 16;
    private const string NoRecord = "기록없음";
    private static readonly Color BeatenColor = Color.FromBytes(87, 47, 0);

    private Animator? bossAnimator;
    private Skeleton? spineAppear;
    private int highScore;
    /// <summary>
    /// Kept as a float so that the fractions of a point gained in a frame add up; the label shows
    /// the whole part.
    /// </summary>
    private float currentScore;
    private int targetScore;
    /// <summary>
    /// Appearance and retreat count separately, so each set of sayings keeps its own turn.
    /// </summary>
    private int dialogIndexA;
    private int dialogIndexB;
    private bool waiting;

    // A phase of the tower is a floor, as the shield beside it says; Korean keeps the stage's own title.
    protected override string PhaseTitle => "Tower.PhaseTitle";

    public override IngameHeader Initialize(SceneObject anchor)
    {
        base.Initialize(anchor);
        Find("Character")?.SetActive(false);
        Find("boss")?.SetActive(false);
        Find("buttons/touch")?.SetActive(false);
        Find("monsters")?.SetActive(false);
        bossAnimator = Find<Animator>("boss/ap");
        spineAppear = Find<Skeleton>("boss/ap/boss/spine");
        SetFrame();
        return this;
    }

    public void SetFrame()
    {
        // The stage's own record goes before the one from the tower's main data; with neither, the
        // score is 0 and the label shows the text for no record.
        var record = TowerState.Session.stageDetail?.userTowerRecordInfo ?? TowerState.Session.towerMain?.userTowerRecordInfo;
        highScore = record?.finalScore ?? 0;
        Get<Label>("score/l").Text = highScore < 1 ? Localization.Get(NoRecord) : $"{highScore:N0}";
        Get<Label>("s1").Text = "0";
    }

    public override void HighlightChracterBorder(CharacterBorderEffectType type)
    {
    }

    protected override void SetMopple()
    {
    }

    protected override void SetGradation(int index)
    {
    }

    public override void UpdateNumberOfRemainBlocks(int remains)
    {
        base.UpdateNumberOfRemainBlocks(remains);
        // Phases count from 0, so phase 0 is shown as floor 1.
        Get<Label>("floor/c/s4").Text = $"{MapData.instance.CurrentPhase + 1}";
        Find<CenterAlign>("floor/c")?.Recenter();
    }

    public override void GameClear() => HideBoss();

    public void UpdateScore(int score)
    {
        targetScore = score;
        // The running count is stopped first, or two would move the same score. The new one goes
        // on from the number reached, not from 0.
        StopRoutine(nameof(CountUp));
        StartRoutine(CountUp());
    }

    public void MonsterCreated()
    {
        if (Find("monsters") is { } notice && notice.Parent is { } place)
        {
            // A copy is shown and removes itself, so the hidden template stays ready for the next
            // monster and notices may overlap.
            var copy = notice.Clone(place);
            copy.SetActive(true);
            copy.AddComponent<SelfDestroyObject>().defaultDelay = 2;
        }

        SoundManager.instance.PlaySound("mt_ingame_monster");
    }

    public void BossSkill()
    {
        Find("boss/ap/boss/boss/b/3")?.SetActive(true);
        spineAppear?.Play("monstertower_fx_boss", loop: false);
    }

    public void HideBoss()
    {
        if (Find<Panel>("boss/ap/boss/boss") is { } boss)
            StartRoutine(FadeOut(boss));
    }

    private static IEnumerator FadeOut(Panel boss)
    {
        const float Seconds = 0.6f;
        for (float left = Seconds; left > 0; left -= GameTime.Delta)
        {
            boss.Alpha = left / Seconds;
            yield return null;
        }

        // The last frame may step past zero and end the loop with some alpha left, so the end
        // value is set outright.
        boss.Alpha = 0;
    }

    /// <summary>The touch area that lets the retreating boss go.</summary>
    public void OnClickBox() => waiting = false;

    /// <summary>A saying of the boss, for two seconds.</summary>
    public void BossTalk()
    {
        if (Find("boss") is not { } boss || boss.Parent is not { } place)
            return;

        var copy = boss.Clone(place);
        copy.SetActive(true);
        copy.Find<Label>("ap/boss/dialog/l")?.Text = GetDialog("Tower.Boss.", ref dialogIndexA, 1);
        copy.AddComponent<SelfDestroyObject>().defaultDelay = 2;
    }

    /// <summary>The numbered sayings in turn, starting again at <paramref name="min"/> after the last.</summary>
    public static string GetDialog(string prefix, ref int index, int min)
    {
        // Turns run until a number has no text. With sayings 1 to 3 and min 1, index 4 finds none,
        // so saying 1 is returned and the index becomes 2. The same path serves a first index of 0
        // if no saying 0 exists.
        var key = $"{prefix}{index}";
        index++;
        if (Localization.Exists(key))
            return Localization.Get(key);

        index = min + 1;
        return Localization.Get($"{prefix}{min}");
    }

    public IEnumerator BossAppearanceAnimation()
    {
        Get<Label>("boss/ap/boss/dialog/l").Text = GetDialog("Tower.Boss.", ref dialogIndexA, 1);
        Get("boss").SetActive(true);
        PlaceBoss();
        // Takes back what BossSkill switched on; the next line undoes the fade of HideBoss, which
        // would otherwise leave the boss invisible.
        Find("boss/ap/boss/boss/b/3")?.SetActive(false);
        Find<Panel>("boss/ap/boss/boss")?.Alpha = 1;
        yield return null;

        PlayBoss("boss_appear");
        SoundManager.instance.PlaySound("mt_boss_appear");
        yield return Wait.Seconds(0.1f);
        spineAppear?.Play("monstertower_fx_boss", loop: false);
        yield return Wait.Seconds(3);
    }

    public IEnumerator BossRetreatAnimation()
    {
        Get<Label>("boss/ap/boss/dialog/l").Text = GetDialog("Tower.Boss.Retreat.", ref dialogIndexB, 0);
        Get("boss").SetActive(true);
        PlaceBoss();
        yield return null;

        PlayBoss("boss_back");
        yield return Wait.Seconds(0.5f);
        // Set only now, so a touch during the first half second has no effect. The loop below has
        // no time limit and ends only through OnClickBox.
        waiting = true;
        Get("buttons/touch").SetActive(true);
        while (waiting)
            yield return null;

        Get("buttons/touch").SetActive(false);
        PlayBoss("boss_disapper");
        yield return Wait.Seconds(1);
        Get("boss").SetActive(false);
    }

    private void PlayBoss(string state) => bossAnimator?.Play(state);

    /// <summary>Stands the boss's figure on the board's top row, below the score plaques, and its balloon at its left, at the same foot.</summary>
    private void PlaceBoss()
    {
        var place = Get("boss");
        if (place.Parent is not { } header || BlockManager.instance?.TopOfTiles() is not { } worldTop)
            return;

        var figure = Get<Sprite>("boss/ap/boss/boss/figure");
        var plaque = Get<Sprite>("now");
        // The top of the tiles is a world height, so it is turned into the header's own
        // coordinates before it is compared with the plaque.
        float floor = header.ToLocal(new Vector2(0, worldTop)).Y + BossGap;
        float ceiling = plaque.Object.LocalY - (plaque.Size.Y / 2) - BossGap;
        // A gap of 150 for a figure of 200 gives 0.75. A gap of 60 would give 0.3 and is held at
        // 0.5, and a gap of 300 is held at full size.
        float scale = Math.Clamp((ceiling - floor) / figure.Size.Y, SmallestBoss, 1);
        float half = figure.Size.Y * scale / 2;

        foreach (var part in (string[])["boss/ap/boss/boss", "boss/ap/boss/spine"])
            Get(part).LocalScale = new Vector3(scale, scale, 1);
        Get("boss/ap/boss/spine").LocalX = figure.Object.LocalX * scale;
        // Makes up for the sideways pull of the scaling: a figure at 100 with scale 0.75 lands at
        // 75, and the shift of 25 brings it back to 100.
        place.LocalX = figure.Object.LocalX * (1 - scale);
        place.LocalY = floor + half;

        var dialog = Get<Sprite>("boss/ap/boss/dialog");
        // Half its own height above the figure's foot, so that both lower edges meet.
        dialog.Object.LocalY = (dialog.Size.Y / 2) - half;
        dialog.Object.LocalX = ((figure.Object.LocalX - (figure.Size.X / 2)) * scale) - (dialog.Size.X / 2) + DialogOverlap;
    }

    private IEnumerator CountUp()
    {
        int shown = (int)MathF.Floor(currentScore);
        if (shown != targetScore)
        {
            // Any distance takes about 0.8 seconds: 800 points run at 1000 a second.
            float speed = MathF.Abs(targetScore - shown) / CountSeconds;
            SoundManager.instance.PlaySound("mt_ingame_point");
            while ((int)MathF.Floor(currentScore) != targetScore)
            {
                currentScore = MoveToward(currentScore, targetScore, speed * GameTime.Delta);
                if ((int)MathF.Floor(currentScore) != shown)
                {
                    shown = (int)MathF.Floor(currentScore);
                    Get<Label>("s1").Text = $"{shown:N0}";
                }

                yield return null;
            }
        }

        // Checked even when there was nothing to count. A tie does not beat the record, and
        // int.MaxValue, set before the show starts, keeps later scores from setting it off again.
        if (highScore < shown)
        {
            highScore = int.MaxValue;
            yield return BestScore();
        }
    }

    private IEnumerator BestScore()
    {
        Get<Label>("score/l").Color = BeatenColor;
        Get("score/s").SetActive(true);
        SoundManager.instance.PlaySound("racing_reward");
        yield return Wait.Seconds(1);
        yield return Wait.Seconds(0.5f);
        Object.SetPartsActive(false, "score/l", "score/l3", "score/s");
        Object.SetPartsActive(true, "score/best", "score/best/2");
        yield return Wait.Seconds(0.5f);
        Get("score/best/2").SetActive(false);
    }

    /// <summary>
    /// Lands exactly on the target once it is within a step. CountUp waits for equality, so
    /// stepping past the target would keep its loop swinging around it.
    /// </summary>
    private static float MoveToward(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + (MathF.Sign(to - from) * step);
}

/// <summary>The touch area of the retreating boss, which tells its header; the header is attached after its template is made.</summary>
public sealed class TowerBossTouch : Component
{
    public void OnClickBox() => Object.FindInParents<IngameTowerHeader>()?.OnClickBox();
}
