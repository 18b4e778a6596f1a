using static Pimbel.BossController;

namespace Pimbel;

// What the boss is seen to do in the fight.
public sealed partial class IngameBoss
{
    private const float SkillWindUp = 0.5f;
    private const float SkillRelease = 1;

    private static readonly Vector3 Head = new(-13, 68, 0);
    private static readonly Vector2 SkillImpulse = new(2, 2);

    [ProcessWide]
    private static readonly Dictionary<BossAction, string> animationName = new()
    {
        [BossAction.Idle] = "idle",
        [BossAction.MoveUp] = "move-up",
        [BossAction.MoveLeft] = "move_L",
        [BossAction.MoveRight] = "move_R",
        [BossAction.Stun] = "stun",
        [BossAction.Damaged] = "damaged",
        [BossAction.Dead] = "clear",
        [BossAction.Continue] = "continue",
        [BossAction.Escape] = "failed",
        [BossAction.Skill] = "boss-skill",
    };

    private const string DamagedBlow = "spine_damaged";

    /// <summary>An acorn can land while the blow of the one before it still plays.</summary>
    private const int BlowsAhead = 2;
    private const string ThunderBlow = "spine_thunder";

    private Skeleton spine = null!;

    /// <summary>Blows that have played out, kept for the next acorn: one lands every few seconds, and each would be copied anew.</summary>
    private Pile Blows => field ??= new Pile(() => CopyOf(DamagedBlow));

    private Pile ThunderBlows => field ??= new Pile(() => CopyOf(ThunderBlow));

    // The show of a trick, kept for the next: each board gives the boss one, and its timers put these back.
    private Pile SkillIcons => field ??= new Pile(() => AddEffect("BossSkillIcon", Object.Parent));

    private Pile SkillFires => field ??= new Pile(() => AddEffect("BossSkillFire", Object));

    private Pile SkillSparks => field ??= new Pile(() => AddEffect("BossSkillParticle", Object));

    public enum BossAction
    {
        Idle,
        MoveUp,
        MoveLeft,
        MoveRight,
        Stun,
        Damaged,
        Dead,
        Continue,
        Escape,
        Skill,
    }

    /// <summary>A switch, since a dictionary over an enumeration is compiled only when the first acorn lands.</summary>
    private static (string Animation, string Sound) BlowOf(AcornType acorn) => acorn switch
    {
        AcornType.Big => ("continue", "se_damage_2"),
        AcornType.Combo => ("combo", "se_damage_2"),
        AcornType.Thunder => ("thunderbolt", "se_damage_1"),
        _ => ("normal", "se_damage_1"),
    };

    /// <summary>The world point that Quib aims at.</summary>
    public Vector3 HeadPosition => Object.ToWorld(Head);

    /// <summary>After a single action the boss idles again.</summary>
    public void DoAction(BossAction action, bool loop) => spine.Play(animationName[action], loop);

    public void UseSkill(BossSkillType skill)
    {
        if (!IsInFight)
            return;

        ChangeStatusTo(BossStatus.UsingSkill);
        SoundManager.instance.PlaySound("se_skill");
        DoAction(BossAction.Skill, loop: false);
        AddForce(SkillImpulse);
        StartRoutine(ShowSkill(skill));
    }

    private static SceneObject? AddEffect(string template, SceneObject? parent) =>
        AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.BOSS, template, parent);

    private static SceneObject? Show(Pile effects)
    {
        var effect = effects.Take();
        effect?.SetActive(true);
        return effect;
    }

    private static string? IconOf(BossSkillType skill) => skill switch
    {
        BossSkillType.BOSS_SKILL_SHUFFLE => "boss_skillicon_shuffle",
        BossSkillType.BOSS_SKILL_BLIND => "boss_skillicon_leaf",
        BossSkillType.BOSS_SKILL_BLINK => "boss_skillicon_blind",
        BossSkillType.BOSS_SKILL_QUESTION => "boss_skillicon_question",
        _ => null,
    };

    private void InitializeFigure()
    {
        spine = Get<Skeleton>("spine");
        spine.Started += OnAnimationStarted;
        spine.Completed += OnAnimationCompleted;
        spine.EventFired += (_, moment) => DebugLogger.LogWarning(moment.Name);

        // Copied now, while the stage loads, so that the first acorn finds them.
        Blows.Fill(BlowsAhead);
        ThunderBlows.Fill(1);
        SkillIcons.Fill(1);
        SkillFires.Fill(1);
        SkillSparks.Fill(1);
    }

    private void OnAnimationStarted(Playback playback)
    {
        if (playback.Name == animationName[BossAction.MoveUp])
            AddForce(ReachImpulse);
    }

    private void OnAnimationCompleted(Playback playback)
    {
        if (playback.Name == animationName[BossAction.MoveUp])
            AddForce(PullUpImpulse);
        if (IsInFight && playback is { Loop: false, Next: null })
            DoAction(BossAction.Idle, loop: true);
    }

    private IEnumerator ShowBlow(AcornType acorn)
    {
        var blow = TakeBlow(acorn == AcornType.Thunder ? ThunderBlow : DamagedBlow, acorn == AcornType.Thunder ? ThunderBlows : Blows);
        var (animation, sound) = BlowOf(acorn);
        SoundManager.instance.PlaySound(sound);
        MoppleGameController.instance.ShakeCamera();
        if (blow != null)
            yield return blow.GetComponent<Skeleton>().Play(animation).WaitUntilOver();

        blow?.PutAway();
        if (CanMove || Status == BossStatus.Damaged)
            ChangeStatusTo(BossStatus.Idle);
    }

    /// <summary>A copy of the hidden blow, shown at the height of the boss's figure.</summary>
    private SceneObject? TakeBlow(string name, Pile blows)
    {
        if (blows.Take() is not { } blow)
            return null;

        blow.LocalY = Get(name).LocalY + spine.Object.LocalY;
        blow.SetActive(true);
        return blow;
    }

    private SceneObject CopyOf(string name)
    {
        var template = Get(name);
        return template.Clone(template.Parent);
    }

    private IEnumerator ShowSkill(BossSkillType skill)
    {
        if (Show(SkillIcons) is { } icon)
        {
            icon.Get<Sprite>("p/icon").SpriteName = IconOf(skill);
            icon.Position = HeadPosition;
        }

        Show(SkillFires);
        yield return Wait.Seconds(SkillWindUp);

        Show(SkillSparks);
        yield return Wait.Seconds(SkillRelease);

        if (Status == BossStatus.UsingSkill)
            ChangeStatusTo(BossStatus.Idle);
    }
}
