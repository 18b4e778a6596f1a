namespace Pimbel;

// The server's outcome played back: the slots empty into the pipe, luck or the double event is announced, the gauge fills, a new
// level is celebrated, and the screen is reloaded from the record the reply left. Touch stays off from the first step to the last.
public sealed partial class MoppleLevelUpLayer
{
    private const float PipeTimeScale = 1.3f;
    private const float BeforePipeSeconds = 0.25f;
    private const float LuckyPipeSeconds = 1.6f;
    private const float PipeSeconds = 1.15f;
    private const float LevelUpCheerSeconds = 3;
    private const float AfterGainSeconds = 0.4f;
    private const float LevelUpEffectSeconds = 1.5f;
    private const float ExpOnlyGainSeconds = 0.5f;
    private const float ExpOnlyCheerSeconds = 1.5f;
    private const float ShrinkSeconds = 0.2f;
    private const float ShrunkLife = 0.5f;
    private const float X2Rate = 2;

    private sealed record Presentation(int Level, int Exp, bool LevelUp, bool Lucky, double Rate);

    public IEnumerator PlayResult(MopplesLevelUpResult result)
    {
        var (owned, meta) = (PetInspector.instance.GetUserPet(moppleId), PetInspector.instance.GetMoppleMeta(moppleId));
        if (owned is null || meta is null)
        {
            // The reply left nothing to show: release the screen rather than leave it busy with touch off.
            CloseOnError();
            yield break;
        }

        var shown = Begin(owned.level, owned.exp, result);
        yield return Present(shown, moppleSlot.ClearSlotsWithAnimation, luckySound: shown.Lucky ? "levelup_lucky" : "levelup_common", () =>
        {
            moppleSlot.ClearSlots();
            SetRealExp(PetInspector.instance.GetUserPet(moppleId) ?? owned, meta);
            SetButton();
            EndPresentation();
        });
    }

    public IEnumerator PlayTolmoResult(MopplesLevelUpResult result)
    {
        var (owned, meta) = (result.userPet, TolmoInspector.instance.GetTolmoInfo(tolmoId));
        if (owned is null || meta is null)
        {
            CloseOnError();
            yield break;
        }

        var shown = Begin(owned.level, owned.exp, result);
        yield return Present(shown, moppleSlot.ClearTolmoSlotsWithAnimation, luckySound: "levelup_common", () =>
        {
            moppleSlot.ClearTolmoSlots();
            SetRealTolmoExp(owned, meta);
            SetTolmoButton();
            EndPresentation();
        });
    }

    // The level-up holds touch from its confirmation to the gauge's last climb, apart from the request's own hold.
    private void HoldForPresentation()
    {
        if (presenting is not { IsHeld: true })
            presenting = HoldTouch("the level-up playing");
    }

    private void EndPresentation() => presenting?.End();

    private Presentation Begin(int level, int exp, MopplesLevelUpResult result)
    {
        levelCurrent = level;
        HoldForPresentation();
        return new Presentation(level, exp, levelPrev < level, result.luckyExpRate > 0, result.luckyExpRate);
    }

    /// <summary>Plays the outcome, and once the gauge has climbed to it, clears the effects and runs <paramref name="then"/>.</summary>
    private IEnumerator Present(Presentation shown, Func<Routine> clearSlots, string luckySound, Action then)
    {
        yield return null;

        // The effects are dressed at once from what is downloaded; without their motions the outcome is taken without its show.
        var (first, second) = (CopyEffect("Curtain/effect/back", LevelUpArt.Glow), CopyEffect("Curtain/Front/effect/front", LevelUpArt.Lucky));
        var pipe = LevelUpArt.Dress(Get<Skeleton>("Curtain/pipe"), LevelUpArt.Pipe);
        if (!first.HasAnimation("4") || !first.HasAnimation("5") || !second.HasAnimation("animation"))
        {
            EngineLog.Warning("The level-up effects have no motions.");
            first.Object.Destroy();
            second.Object.Destroy();
            gauge.GainExp(shown.Level, shown.Exp);
            gauge.WhenClimbed(then);
            yield break;
        }

        SceneObject? luckyLabel = null;
        if (X2Running)
        {
            luckyLabel = gauge.ShowLucky(X2Rate);
            x2Banner.SetActive(true);
            LevelUpArt.Dress(x2Animation, LevelUpArt.X2).Play("animation", loop: false);
            PlayLuckyParticles();
        }
        else if (shown.Lucky)
        {
            second.Play("animation", loop: false);
            luckyLabel = gauge.ShowLucky(shown.Rate);
            PlayLuckyParticles();
        }

        pipe.Completed -= OnPipeAnimationComplete;
        pipe.Completed += OnPipeAnimationComplete;
        pipe.TimeScale = PipeTimeScale;
        yield return clearSlots();
        yield return Wait.Seconds(BeforePipeSeconds);

        SoundManager.instance.PlaySound("levelup_pipe");
        pipe.Play(shown.Lucky ? "2_lucky" : "1_nomal", loop: false);
        yield return Wait.Seconds(shown.Lucky ? LuckyPipeSeconds : PipeSeconds);

        if (shown.LevelUp)
        {
            first.Queue("5", loop: false, track: 0, delay: 0);
            SoundManager.instance.PlaySound(luckySound);
            yield return Wait.Seconds(LevelUpCheerSeconds);
            gauge.GainExp(shown.Level, shown.Exp);
            curtain.DoAction();
            yield return Wait.Seconds(AfterGainSeconds);
            PlaceLevelUpEffect();
            yield return Wait.Seconds(LevelUpEffectSeconds);
        }
        else
        {
            gauge.GainExp(shown.Level, shown.Exp);
            yield return Wait.Seconds(ExpOnlyGainSeconds);
            SoundManager.instance.PlaySound("levelup_exp_mopple_up");
            first.Queue("4", loop: false, track: 0);
            curtain.DoAction();
            yield return Wait.Seconds(ExpOnlyCheerSeconds);
        }

        gauge.WhenClimbed(() =>
        {
            ScaleTween.Begin(second.Object, ShrinkSeconds, new Vector3(0, 0, 1)).From = Vector3.One;
            second.Object.Destroy(ShrunkLife);
            first.Object.Destroy();
            pipe.SetToSetupPose();
            if (luckyLabel != null)
                luckyLabel.Destroy();
            then();
        });
    }

    /// <summary>A working copy of one of the curtain's character effects, beside its source.</summary>
    private Skeleton CopyEffect(string path, string data)
    {
        var source = LevelUpArt.Dress(Get<Skeleton>(path), data).Object;
        var copy = source.Clone(source.Parent);
        copy.LocalPosition = source.LocalPosition;
        copy.SetActive(true);
        return copy.GetComponent<Skeleton>();
    }

    private void PlayLuckyParticles()
    {
        foreach (var path in (string[])["Curtain/Front/lucky1", "Curtain/Front/lucky2"])
            Find<Particles>(path)?.Play();
    }

    private void PlaceLevelUpEffect()
    {
        var source = LevelUpArt.Dress(Get<Skeleton>("Curtain/Front/levelup"), LevelUpArt.Glow).Object;
        var copy = source.Clone(source.Parent);
        copy.LocalPosition = source.LocalPosition;
        copy.SetActive(true);
        copy.GetComponent<Skeleton>().Play("5", loop: false);
        copy.Destroy(LevelUpEffectSeconds);
    }

    public void OnPipeAnimationComplete(Playback playback) => Get<Skeleton>("Curtain/pipe").SetToSetupPose();
}
