namespace Pimbel;

// The killing blow lands in slow motion.
public sealed partial class BossController
{
    private const float SlowScale = 0.06f;
    private const float SlowMusicPitch = 0.7f;
    private const float LongestSlow = 2;

    /// <summary>The physics step to go back to; null at normal speed.</summary>
    private float? originalFixedTime;

    /// <summary>No tap while the blow lands; a blow that kills hands over to the stage's own end, which holds touch itself.</summary>
    private TouchHold? slowMotionHold;

    public void SetSlow()
    {
        if (originalFixedTime != null || IngameBoss is not { IsInFight: true } boss)
            return;

        slowMotionHold = TouchGate.Hold("the boss's slow motion");
        header.SetBossDim(boss.Object.Position, enabled: true);
        originalFixedTime = GameTime.FixedDelta;
        GameTime.Scale = SlowScale;
        GameTime.FixedDelta *= SlowScale;
        if (SoundManager.instance.BgmAudioSource is { IsPlaying: true } music)
            music.Pitch = SlowMusicPitch;
        CallLater(CancelSlow, LongestSlow);
    }

    /// <summary>The blow did not kill after all, so the fight goes on.</summary>
    public void CancelSlow()
    {
        if (originalFixedTime == null)
            return;

        SetTimeScaleNormal();
        header.SetBossDim(default, enabled: false);
    }

    public void SetTimeScaleNormal()
    {
        if (originalFixedTime is not { } step)
            return;

        originalFixedTime = null;
        slowMotionHold?.End();
        CancelCall(nameof(CancelSlow));
        GameTime.Scale = 1;
        GameTime.FixedDelta = step;
        SoundManager.instance.BgmAudioSource.Pitch = 1;
    }

    // The time scale outlives the scene.
    protected override void OnDestroyed() => SetTimeScaleNormal();
}
