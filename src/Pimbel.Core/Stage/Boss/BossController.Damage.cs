namespace Pimbel;

// Acorns, what they do when they land, and the numbers that fly off.
public sealed partial class BossController
{
    private const int TIME_BONUS_DEFAULT = 1;
    private const int TIME_BONUS_COMBO = 2;
    private const int TIME_BONUS_STUN = 3;
    private const float NumberScatter = 30;
    private const float NumberBelowBar = 120;
    private const float BarDelay = 0.4f;

    /// <summary>The damage, and the bonus that Quib's power adds to it.</summary>
    private const int NumbersOfABlow = 2;

    /// <summary>A number floats for a second, in which a quick player lands two acorns.</summary>
    private const int BlowsInTheAir = 2;

    private const string NormalTag = "Dotori";
    private const string ComboTag = "ComboDotori";
    private const string BigTag = "BigDotori";
    private const string ThunderTag = "ThunderDotori";

    private static readonly Vector2 defaultPosition = new(-10, 85);
    private static readonly Vector2 addedPosition = new(30, 65);
    private static readonly Color DamageColor = Color.FromBytes(255, 72, 60);

    /// <summary>
    /// The boss's numbers that have floated away, kept for the next blow: one lands every few seconds, and each would be copied anew.
    /// Their timer puts them back.
    /// </summary>
    private Pile Numbers => field ??= new Pile(CopyNumber);

    private readonly Dictionary<SceneObject, Tween[]> numberTweens = [];

    private float quibAttackPowerMultiply = 1;
    private int quibAttackPowerAdded;

    public enum AcornType
    {
        Normal,

        /// <summary>Knocks the boss down the vine when time was bought.</summary>
        Big,

        Combo,

        /// <summary>Stuns.</summary>
        Thunder,
    }

    // Switches, since each acorn asks on every fixed step, and a dictionary over an enumeration is compiled only when the first one flies.
    public static string GetTagByAcornType(AcornType type) => type switch
    {
        AcornType.Normal => NormalTag,
        AcornType.Combo => ComboTag,
        AcornType.Big => BigTag,
        AcornType.Thunder => ThunderTag,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public static AcornType GetAcornTypeByTag(string tag) => tag switch
    {
        ComboTag => AcornType.Combo,
        BigTag => AcornType.Big,
        ThunderTag => AcornType.Thunder,
        _ => AcornType.Normal,
    };

    public static bool IsAcornTag(string tag) => tag is NormalTag or ComboTag or BigTag or ThunderTag;

    public void QuibAttackPowerUp(int add, float mul) => (quibAttackPowerAdded, quibAttackPowerMultiply) = (add, mul);

    /// <summary>One call for each pair that leaves the board.</summary>
    public void PlayerAttackBoss(IBlock? block) => quib?.ThrowAcorn(
        block?.Skill == BlockSkillType.StunBoss ? AcornType.Thunder
        : BoardController.instance.IngameCombo.ReachMaxCombo ? AcornType.Combo
        : AcornType.Normal);

    public (int Total, int Base, int Bonus) GetDamageByAcorn(AcornType acorn)
    {
        if (acorn is AcornType.Big or AcornType.Thunder)
            return default;

        int basic = Math.Max(bossStageInfo.bossBasicAttack, 1) * (acorn == AcornType.Combo ? 2 : 1);
        int total = Maths.CeilToInt(quibAttackPowerMultiply * basic + quibAttackPowerAdded);
        return (total, basic, total - basic);
    }

    public void BossDamaged(AcornType acorn)
    {
        if (IngameBoss is not { } boss)
            return;

        if (acorn == AcornType.Big)
        {
            header.SetIngameBossStar(IngameTimeManager.instance.RemainTime);
            return;
        }

        IngameTimeManager.instance.AdditionalTime(null, TimeBonusOf(acorn));
        var damage = GetDamageByAcorn(acorn);
        if (damage.Total != 0)
        {
            boss.Hit(damage.Total, withVirtualHp: false);
            ShowDamageText(boss, -damage.Base, -damage.Bonus);
            DisplayBossHP();
        }

        OnBossStatusChangedEvent?.Invoke(boss);
        if (!boss.IsDead)
            CheckBossSkill();
    }

    /// <summary>A Mopple's skill takes this share of the boss's full health.</summary>
    public void BossDamagedPercent(float ratio)
    {
        if (IngameBoss is not { IsInFight: true } boss)
            return;

        boss.Hit(ShareOf(bossStageInfo.bossHp, ratio), withVirtualHp: true);
        CreateHPBarDamageTextObject($"-{ShareOf(100, ratio)}%");
        CallLater(DisplayBossHP, BarDelay);
        header.ShowAlertAlter();
        SoundManager.instance.PlaySound("se_boss_hp");
        OnBossStatusChangedEvent?.Invoke(boss);
    }

    /// <summary>Rounded up. In decimals, since 0.3f of 100 is a hair over 30.</summary>
    internal static int ShareOf(int whole, float ratio) => (int)Math.Ceiling(whole * (decimal)ratio);

    private static int TimeBonusOf(AcornType acorn) => acorn switch
    {
        AcornType.Thunder => TIME_BONUS_STUN,
        AcornType.Combo => TIME_BONUS_COMBO,
        _ => TIME_BONUS_DEFAULT,
    };

    private void ShowDamageText(IngameBoss boss, int damage, int additional)
    {
        CreateDamageTextObject($"{damage}", DamageColor, boss.Object, defaultPosition + Scatter(), kept: true);
        if (additional != 0)
            CreateDamageTextObject($"{additional}", Color.White, boss.Object, addedPosition + Scatter(), kept: true);

        static Vector2 Scatter() => new(Rng.Range(-NumberScatter, NumberScatter), Rng.Range(-NumberScatter, NumberScatter));
    }

    // The bar is at the screen's top, so this number runs its path the other way.
    private void CreateHPBarDamageTextObject(string text)
    {
        if (header.HealthBar is not { } bar || CreateDamageTextObject(text, Color.White, bar, new(0, -NumberBelowBar)) is not { } label)
            return;

        var path = label.GetComponent<PositionTween>();
        (path.From, path.To) = (path.To, path.From);
    }

    /// <param name="kept">Whether the number goes on the pile when it has floated away, rather than destroying itself.</param>
    private Label? CreateDamageTextObject(string text, Color color, SceneObject at, Vector2 offset, bool kept = false)
    {
        if (header.DamageTextTemplate is not { } template)
            return null;

        if ((kept ? TakeNumber() : template.Clone(template.Parent)) is not { } copy)
            return null;

        var number = copy.SetPositionSame(at);
        number.LocalXY += offset;
        number.SetActive(true);
        var label = number.Get<Label>("label");
        (label.Text, label.Color) = (text, color);
        return label;
    }

    /// <summary>Copies the numbers of the first blows while the stage loads, so that the first acorns find them.</summary>
    private void CopyNumbersAhead() => Numbers.Fill(NumbersOfABlow * BlowsInTheAir);

    /// <summary>A number from the pile, set to float from the start.</summary>
    private SceneObject? TakeNumber()
    {
        if (Numbers.Take() is not { } number)
            return null;

        foreach (var tween in TweensOf(number))
            tween.Restart();
        return number;
    }

    /// <summary>
    /// A number for the pile, with its paths and fades gathered as it is copied: those copied while the stage loads no longer gather
    /// them in the frame of the first blows (0.04 to 0.07 ms each).
    /// </summary>
    private SceneObject? CopyNumber()
    {
        if (header.DamageTextTemplate is not { } template)
            return null;

        var number = template.Clone(template.Parent);
        TweensOf(number);
        return number;
    }

    /// <summary>A kept number's paths and fades, gathered once rather than searched for at every blow.</summary>
    private Tween[] TweensOf(SceneObject number)
    {
        if (!numberTweens.TryGetValue(number, out var tweens))
            numberTweens[number] = tweens = [.. number.FindAllInChildren<Tween>()];
        return tweens;
    }
}
