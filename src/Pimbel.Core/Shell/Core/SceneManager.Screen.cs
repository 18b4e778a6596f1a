/*
 * Fits the scene's cameras to the screen, shakes the UI camera and holds off the device's sleep.
 * On start the manager fits the cameras, then pushes or pops the keep-awake hold by scene name.
 * SharedData's answer decides whether a push or pop goes on to the device or the timer.
 */
using static Pimbel.Constant;

namespace Pimbel;

// The physical screen: fitting the cameras to it, shaking it and keeping it awake.
public sealed partial class SceneManager
{
    private const float SleepRevertDelay = 30;
    private const float ShakeReach = 10;
    private const float ShakeLeg = 0.05f;
    private const float ShakeLength = 0.2f;

    private Routine? sleepRevert;

    public static void InitializeScreen()
    {
        if (PimbelUtils.IsLoading())
            return;

        var viewport = ScreenFit.Viewport(Screen.Size, Device.IsAndroid);
        // Cameras with a target or another named layer keep their own viewport.
        foreach (var camera in Camera.All.Where(camera => camera is { Target: null, Object.RenderLayer: null or "Default" }))
        {
            camera.Size = 1;
            camera.Viewport = viewport;
        }
    }

    public void ShakeScreen()
    {
        if (SceneObject.FindAnywhere("UI Root/Camera") is not { } camera)
            return;

        // A shake stopped midway never recentres the camera; the new one does so at its end.
        StopRoutine(nameof(Shake));
        StartRoutine(Shake(camera));
    }

    public void PushScreenLockPrevent()
    {
        if (!SharedData.instance.HoldScreenAwake())
            return;

        // A countdown left from an earlier pop would otherwise end this hold.
        StopRoutine(sleepRevert);
        Device.KeepAwake = true;
    }

    public void PopScreenLockPrevent()
    {
        if (!SharedData.instance.ReleaseScreenAwake())
            return;

        sleepRevert = StartRoutine(RevertSleep());
    }

    private static IEnumerator RevertSleep()
    {
        yield return Wait.RealSeconds(SleepRevertDelay);
        Device.KeepAwake = false;
        SharedData.instance.ScreenSleepsAgain();
    }

    private static IEnumerator Shake(SceneObject camera)
    {
        for (var elapsed = 0f; elapsed < ShakeLength; elapsed += GameTime.RealDelta)
        {
            // Triangle wave: at 0 s sweep is 0 (x = -10), at 0.05 s 1 (x = 10), at 0.1 s 0 again.
            var sweep = 1 - Math.Abs(Maths.Repeat(elapsed / ShakeLeg, 2) - 1);
            camera.LocalX = Maths.Lerp(-ShakeReach, ShakeReach, sweep);
            yield return null;
        }

        camera.LocalPosition = Vector3.Zero;
    }

    // In these scenes the player may watch for a long while without touching.
    private void CountKeepAwake()
    {
        if (Scenes.Current is SCENE_NAME_INTRO or SCENE_NAME_LOADING or SCENE_NAME_INGAME or SCENE_NAME_MOLEGAME or SCENE_NAME_BATTLE)
            PushScreenLockPrevent();
        else
            PopScreenLockPrevent();
    }
}
