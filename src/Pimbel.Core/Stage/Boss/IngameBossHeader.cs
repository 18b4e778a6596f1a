/*
 * Shows a boss stage's time grades as stars hung along the vine, and passes health updates on to
 * the clear info. Initialize must run first, since it finds the cave that the stars are created
 * under. SetIngameBossStar then builds one slot per grade, OnGo lets the stars appear, and
 * CheckLastGrade alarms and drops them as the remaining time falls. The slots and stageTimeGrade
 * share their indexes throughout.
 */
namespace Pimbel;

/// <summary>The header of a boss stage. It has no time bar: the boss's climb past the stars on the vine is the clock.</summary>
public sealed class IngameBossHeader : IngameHeader
{
    private const float StarInterval = 0.3f;
    private const int AlarmSeconds = 3;
    private const float LeastGradeSeconds = 0.1f;
    private const float DimRise = 25;

    private SceneObject magicCaveEntrance = null!;
    private SceneObject bossDimm = null!;

    public SceneObject? DamageTextTemplate { get; private set; }

    public SceneObject? HealthBar => BossInfo?.HealthBar;

    /// <summary>
    /// Null while no boss clear info is attached, in which case the health calls do nothing.
    /// </summary>
    private IngameHeaderBossClearInfo? BossInfo => ingameHeaderClearInfo as IngameHeaderBossClearInfo;

    public override IngameHeader Initialize(SceneObject anchor)
    {
        isCrownStage = MapData.instance.IsCrownStage;
        InitializeObjectRefs(anchor);
        InitializeIcons();
        InitializeClearInfo();
        SetMopple();
        return this;
    }

    public override void OnGo()
    {
        base.OnGo();
        // The order is counted after empty slots are filtered out, so they cause no pause: stars
        // in slots 0 and 2 appear at 0 and 0.3 seconds.
        foreach (var (order, star) in Enumerable.Range(0, stageGradationObjects.Length).Select(StarAt).OfType<IngameBossStar>().Index())
            star.Appear(order * StarInterval);
    }

    /// <summary>
    /// Does nothing because SetIngameBossStar hangs the marks on the vine.
    /// </summary>
    public override void MarkTimerGradation()
    {
    }

    /// <summary>Hangs the stars for a climb of that many seconds; below 1, for the stage's whole time.</summary>
    public void SetIngameBossStar(int remainTime)
    {
        // Kept at 1 or more because HangStar divides by it.
        stageTimeLimit = remainTime < 1 ? Math.Max(MapData.instance.GetTime(), 1) : remainTime;
        stageTimeGrade = isCrownStage ? [0] : MapData.instance.GetTimeGrade();
        lastGradeIndex = stageTimeGrade.Length - 1;

        foreach (var old in stageGradationObjects)
            old?.Destroy();
        // A grade longer than the climb has no place on the vine. Its slot stays as null so that
        // later indexes still match stageTimeGrade.
        stageGradationObjects = [.. stageTimeGrade.Select(grade => grade > stageTimeLimit ? null : HangStar(grade))];
        SetRemainTime(name: null, stageTimeLimit);
    }

    /// <summary>Darkens all but a circle around a world point, or lifts the dark again.</summary>
    public void SetBossDim(Vector3 position, bool enabled)
    {
        var fade = bossDimm.GetComponent<AlphaTween>();
        // When lifting, the object stays active until the fade is over. When darkening, the
        // callback is cleared so that an earlier lift cannot switch the dim off.
        fade.Finished = enabled ? null : () => bossDimm.SetActive(false);
        fade.Play(enabled);
        if (!enabled)
            return;

        bossDimm.Position = position;
        bossDimm.LocalY += DimRise;
        bossDimm.SetActive(true);
    }

    public void UpdateBossHP(float t) => BossInfo?.UpdateHP(t);

    public void ShowAlertAlter() => BossInfo?.ShowAlertAlter();

    protected override void InitializeObjectRefs(SceneObject anchor)
    {
        base.InitializeObjectRefs(anchor);
        magicCaveEntrance = Get("MagicCaveEntrance");
        DamageTextTemplate = magicCaveEntrance.Find("damageText");
        bossDimm = Get("DimForBoss/p");
        bossDimm.SetActive(false);
    }

    protected override void InitializeClearInfo() => AttachClearInfo(ASSET_BUNDLES.BOSS, "BossClearInfo");

    protected override void SetTimeProgressbarValue(float t) => BossController.instance.SetTimeProgress(t);

    protected override void CheckLastGrade(int remain)
    {
        // With grades 10, 30 and 60, the third star alarms from 63 seconds left and drops at 60.
        // lastGradeIndex then becomes 1, so later calls look only at the first two.
        for (int i = 0; i < Math.Min(lastGradeIndex + 1, stageGradationObjects.Length); i++)
        {
            if (StarAt(i) is not { } star)
                continue;

            if (stageTimeGrade[i] >= remain)
            {
                star.Drop();
                lastGradeIndex = Math.Max(i - 1, 0);
                return;
            }

            // Granted time can lift a star out of the alarm range again, and the other branch then
            // calms it.
            if (stageTimeGrade[i] + AlarmSeconds >= remain)
                star.SetAlarm();
            else
                star.Idle();
        }
    }

    /// <summary>
    /// A dropped star is destroyed but keeps its slot, so both an empty slot and a destroyed object
    /// give null.
    /// </summary>
    private IngameBossStar? StarAt(int index) =>
        stageGradationObjects[index] is { IsDestroyed: false } star ? star.GetComponent<IngameBossStar>() : null;

    private SceneObject? HangStar(int grade)
    {
        if (BossController.instance.BossVine is not { } vine
            || AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.BOSS, "IngameBossStar", magicCaveEntrance) is not { } star)
        {
            return null;
        }

        var stalk = star.GetComponent<DistanceJoint>();
        // The place is the share of the climb done when that many seconds are left: grade 15 of 60
        // gives 0.75. Grade 0 counts as 0.1 seconds, which keeps the star just short of 1.
        var link = vine.GetVineTStar(1 - Math.Max(grade, LeastGradeSeconds) / stageTimeLimit, out float y);
        stalk.ConnectedBody = link;
        // Starts the star below its link by the joint's own length.
        star.SetPositionSame(link.Object).LocalY -= stalk.Distance ?? 0;
        star.GetComponent<IngameBossStar>().Initialize(y);
        return star;
    }
}
