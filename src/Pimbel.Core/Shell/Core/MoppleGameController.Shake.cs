/*
 * Jolts an object around its resting position by a shrinking random offset, one step a frame, then
 * puts it back.
 */
namespace Pimbel;

// Short shakes that die away, at most one to an object.
public sealed partial class MoppleGameController
{
    private const float shakeIntensity = 0.03f;
    private const float shakeDecay = 0.003f;

    private readonly HashSet<SceneObject> shaking = [];

    public void ShakeCamera() => ShakeSceneObject((Camera.Main ?? SceneObject.FindOfType<Camera>())?.Object);

    public void ShakeSceneObject(SceneObject? obj)
    {
        // Add is false for an object already shaking; a second routine would take a displaced
        // position for its rest.
        if (obj != null && Object.ActiveInTree && shaking.Add(obj))
            StartRoutine(Shake(obj));
    }

    private IEnumerator Shake(SceneObject obj)
    {
        var rest = obj.Position;
        // 0.03 / 0.003 gives 10 frames, with offsets of at most 0.03 in the first and 0.003 in the
        // last.
        for (var framesLeft = Maths.RoundToInt(shakeIntensity / shakeDecay); framesLeft > 0 && !obj.IsDestroyed; framesLeft--)
        {
            obj.Position = rest + (Rng.InsideUnitSphere().XY() * framesLeft * shakeDecay).WithZ();
            yield return null;
        }

        obj.Position = rest;
        shaking.Remove(obj);
    }
}
