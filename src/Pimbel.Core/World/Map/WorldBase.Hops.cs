/*
 * Animates the map's character with routines that move or scale it a little and then pause for
 * 0.02 seconds. StageMoppleOut jumps up from the gate and falls below it while StageScaleOut
 * shrinks and hides the character; StageMoppleIn rises from below while StageScaleIn shows and
 * grows it. Both hops keep their puffs in the same two fields for DestroyParticle, so one hop's
 * delayed clean-up has to come before the next hop begins, as the waits in Walk allow.
 */
namespace Pimbel;

// A character springs out of a gate, or dives into it. Speeds are in units a step.
public partial class WorldBase
{
    private const float StepSeconds = 0.02f;
    private const int SmallestTenths = 4;

    private SceneObject? upParticle;
    private SceneObject? starParticle;

    private static Wait NextStep => Wait.Seconds(StepSeconds);

    public IEnumerator StageMoppleIn(SceneObject obj)
    {
        upParticle = Puff("StageUpParticle", obj);
        obj.LocalY = -20;
        StartRoutine(StageScaleIn(obj));
        SoundManager.instance.PlaySound("se_stage_move_4_2");

        // Rises from -20 by 14, 13, 12 and so on to 64, then falls by 6, 8, 10 and 12 to 4. The
        // fall stops before a step that would reach or pass 0, and the character is then set on 0.
        var speed = 14;
        for (; obj.LocalY < 60; speed = Math.Max(2, speed - 1))
            yield return Step(obj, speed);
        for (; obj.LocalY > speed; speed = Math.Min(12, speed + 2))
            yield return Step(obj, -speed);

        obj.LocalY = 0;
        starParticle = Puff("StageStarParticle", obj);
        obj.LocalScale = new Vector3(1.1f, 0.9f, 1);
        yield return NextStep;
        obj.LocalScale = Vector3.One;
        yield return NextStep;
        CallLater(DestroyParticle, 1);
    }

    public IEnumerator StageMoppleOut(SceneObject obj)
    {
        upParticle = Puff("StageUpParticle", obj);
        SoundManager.instance.PlaySound("se_stage_move_4_1");
        obj.LocalY = 0;

        var speed = 10;
        for (; obj.LocalY < 50; speed = Math.Max(1, speed - 1))
            yield return Step(obj, speed);

        // The shrinking takes seven steps and the fall from 52 to -38 eleven, so the character is
        // hidden before the fall ends.
        StartRoutine(StageScaleOut(obj));
        for (; obj.LocalY > -30; speed = Math.Min(10, speed + 2))
            yield return Step(obj, -speed);

        obj.SetActive(false);
        CallLater(DestroyParticle, 0.2f);
    }

    public IEnumerator StageScaleIn(SceneObject obj)
    {
        obj.SetActive(true);
        for (var tenths = SmallestTenths; tenths <= 10; tenths++)
            yield return Scale(obj, tenths);
    }

    public IEnumerator StageScaleOut(SceneObject obj)
    {
        obj.SetActive(true);
        for (var tenths = 10; tenths >= SmallestTenths; tenths--)
            yield return Scale(obj, tenths);
        obj.SetActive(false);
    }

    public void DestroyParticle()
    {
        starParticle?.Destroy();
        upParticle?.Destroy();
    }

    private static SceneObject? Puff(string template, SceneObject beside) =>
        AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_UI, template, beside.Parent);

    private static Wait Step(SceneObject obj, int rise)
    {
        obj.LocalY += rise;
        return NextStep;
    }

    private static Wait Scale(SceneObject obj, int tenths)
    {
        obj.SetScale(tenths / 10f);
        return NextStep;
    }
}
