namespace Pimbel.World;

// The gate's grade, and its part in the walk.
public sealed partial class StageGate
{
    private const int CrownGrade = (int)GameResult.ClearGrade.Crown;
    private const float ShortestTwinklePause = 1.5f;
    private const float LongestTwinklePause = 4;

    // Bound by the template.
    private SceneObject stageGateTwinkle = null!;
    private SceneObject stageCover = null!;

    private SceneObject? stageOpenObj;

    /// <summary>No grade leaves the row and the face as they are.</summary>
    public void SetGrade(int grade)
    {
        CancelCall(nameof(CrownTwinkle));
        CancelCall(nameof(PlayCrownSpine));
        if (grade <= 0)
            return;

        grade = Math.Min(grade, CrownGrade);
        if (grades != null)
            FillGradeRow(grades.Get("child"), grade);

        if (openType is STAGE_OPEN_TYPE.OPEN or STAGE_OPEN_TYPE.CLEARED)
            ShowFace(openType == STAGE_OPEN_TYPE.OPEN ? 0 : grade);
        if (grade == CrownGrade && openType != STAGE_OPEN_TYPE.OPEN)
            ScheduleTwinkle();
    }

    /// <param name="isIn">True for the gate that the player comes to, false for the one they leave.</param>
    public IEnumerator InitOpenEffect(bool isIn)
    {
        SetActive(true);
        return isIn ? PopOpen() : TurnOver();
    }

    public void HideStageCover() => stageCover.SetActive(false);

    /// <summary>
    /// The stage to play next as it looks until it pops open: its number on the stone, with no ripple, and without the player where
    /// they are still to arrive.
    /// </summary>
    public void ShowUnopened(bool playerArrives)
    {
        stageGateSprite.Enabled = false;
        Pong(false);
        if (!playerArrives)
            return;

        attachedObject?.SetActive(false);
        myProfile?.SetActive(false);
    }

    public void DestoryOpenEffect()
    {
        stageOpenObj?.Destroy();
        stageOpenObj = null;
    }

    private void FillGradeRow(SceneObject row, int grade)
    {
        for (var star = 1; star <= MostStars; star++)
        {
            // A walk leaves the stars that it did not award at no size.
            row.Get($"{star}").SetActive(grade >= star && grade != CrownGrade);
            row.Get($"{star}").LocalScale = Vector3.One;
        }

        var isFresh = SharedData.instance.TakeRaisedGrade(stageNum);
        row.Get($"{CrownGrade}").SetActive(grade == CrownGrade && !isFresh);
        if (grade == CrownGrade && isFresh)
            CallLater(PlayCrownSpine, 1);

        row.GetComponent<Grid>().Reposition();
    }

    private void PlayCrownSpine()
    {
        if (grades?.Find<Skeleton>($"child/{CrownGrade}") is not { } crown)
            return;

        crown.SetActive(true);
        grades.Get<Grid>("child").Reposition();
        crown.Play("animation");
        SoundManager.instance.PlaySound("crown_clear_board");
    }

    private void ScheduleTwinkle() =>
        CallLater(CrownTwinkle, Rng.CosmeticRange(ShortestTwinklePause, LongestTwinklePause));

    private void CrownTwinkle()
    {
        if (Object.ActiveInTree && Find("Crown")?.Clone(Object) is { } glint)
        {
            glint.SetActive(true);
            glint.Destroy(delay: 1);
        }

        ScheduleTwinkle();
    }

    private SceneObject? AddEffect(string template) =>
        AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_UI, template, stageGateSprite.Object);

    private Playback? PlayOpenEffect(string child, string animation)
    {
        DestoryOpenEffect();
        stageOpenObj = AddEffect("StageOpenEffect");
        return stageOpenObj?.Get<Skeleton>(child).Play(animation);
    }

    private IEnumerator PopOpen()
    {
        stageGateSprite.Enabled = false;
        PlayOpenEffect("SpineEffect02", "animation");
        yield return Wait.Seconds(0.3f);
        stageGateSprite.Enabled = true;
        Pong(openType == STAGE_OPEN_TYPE.OPEN);
    }

    private IEnumerator TurnOver()
    {
        yield return Wait.Seconds(0.1f);
        var flash = PlayOpenEffect("SpineEffect01", "animation2");
        yield return Wait.Seconds(0.2f);
        stageCover.SetActive(true);
        yield return Wait.Seconds(0.4f);
        HideStageCover();

        yield return flash?.WaitUntilOver();
        stageGateTwinkle.SetActive(true);
        yield return Wait.Seconds(0.5f);
        stageGateTwinkle.SetActive(false);
    }
}
