using static Pimbel.BossController;

namespace Pimbel;

/// <summary>Quib on his branch, throwing acorns at the boss. He can only aim downwards, so he stands above the whole climb.</summary>
public sealed class IngameQuib : Component
{
    private const float WindUpSeconds = 0.3f;
    private const float SwingSeconds = 0.15f;
    private const float LongestFlight = 4;
    private const float HandX = 25;
    private const float ShimmerInterval = 0.1f;


    /// <summary>A switch, since a dictionary over an enumeration is compiled only when the first acorn is thrown.</summary>
    private static (string Sprite, string Animation, float Radius) LookOf(AcornType type) => type switch
    {
        AcornType.Big => ("boss_quib_dotori_continue", "attack_continue", 40),
        AcornType.Combo => ("boss_quib_dotori_combo", "attack_combo", 22),
        AcornType.Thunder => ("item20_shop_lightning_normal", "attack", 22),
        _ => ("boss_quib_dotori", "attack", 22),
    };

    /// <summary>World units a second; set by the template.</summary>
    public float speed = 2;

    private Skeleton spine = null!;
    private IngameBoss boss = null!;
    private SceneObject acornsPosition = null!;
    private Template? acornTemplate;
    private bool powerup;
    private bool flipped;

    public void Initialize(IngameBoss boss)
    {
        this.boss = boss;
        spine = Get<Skeleton>("spine");
        acornsPosition = Get("acorns");
        acornTemplate = AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.BOSS, "Dotori_acorn");

        // Expanded while the stage loads, so that the first acorn costs only its copy.
        acornTemplate?.Prepare();
    }

    public void ThrowAcorn(AcornType type) => StartRoutine(Throw(type));

    public void PowerUp()
    {
        DoAction("mopple_skill_powerup", loop: false);
        SoundManager.instance.PlaySound("se_quib_powerup");
        if (!powerup)
            StartRoutine(Shimmer(Get<Sprite>("powerup")));
    }

    public void Flip()
    {
        flipped = !flipped;
        acornsPosition.LocalX = flipped ? HandX : -HandX;
        spine.FlipX = flipped;
    }

    public Playback DoAction(string animation, bool loop)
    {
        var action = spine.Play(animation, loop);
        spine.Queue("idle", loop: true);
        return action;
    }

    /// <summary>Radians below the level, positive to the left and negative to the right; 0 when the boss is out of reach.</summary>
    public float CalculateAngle()
    {
        // Acorns fall at half the world's gravity.
        float g = Physics.Gravity.Y / 2;
        float v2 = speed * speed;
        var gap = (acornsPosition.Position - boss.HeadPosition).XY();
        float discriminant = v2 * v2 - g * (g * gap.X * gap.X + 2 * gap.Y * v2);
        return discriminant > 0 ? MathF.Atan((v2 - MathF.Sqrt(discriminant)) / (gap.X * g)) : 0;
    }

    private IEnumerator Throw(AcornType type)
    {
        if (CalculateAngle() < 0 != flipped)
            Flip();
        DoAction(LookOf(type).Animation, loop: false);
        if (acornTemplate is null)
            yield break;

        // The blow is booked with the match, but the acorn, hidden in his hand until he lets go, is copied as the swing begins: a copy
        // is a tenth of a millisecond that the match's own frame can spare least, and the frame that lets go starts its flight.
        var remainVirtualHp = boss.prepareDamaged(type);
        yield return Wait.Seconds(WindUpSeconds);
        SoundManager.instance.PlaySound("se_quib");
        var acorn = CreateAcorn(type, remainVirtualHp);
        yield return Wait.Seconds(SwingSeconds);
        if (acorn != null)
            Release(acorn);
    }

    private SceneObject? CreateAcorn(AcornType type, int remainVirtualHp)
    {
        if (acornTemplate?.Instantiate(acornsPosition) is not { } acorn)
            return null;

        acorn.SetActive(false);
        acorn.GetComponent<IngameAcorn>().Initialize(boss, remainVirtualHp, type);
        acorn.Tag = GetTagByAcornType(type);
        acorn.GetComponent<CircleCollider>().Radius = LookOf(type).Radius;
        acorn.GetComponent<Sprite>().SpriteName = LookOf(type).Sprite;
        return acorn;
    }

    // The boss may have moved during the wind-up, so the aim is taken now. The acorn leaves the hand for good,
    // or Quib's next turn would carry it along in mid-air.
    private void Release(SceneObject acorn)
    {
        float angle = CalculateAngle();
        acorn.SetParent(Object, keepWorldPlace: true);
        acorn.SetActive(true);
        acorn.GetComponent<Body>().Velocity = SceneObjectExtension.RotateRad(angle >= 0 ? -1 : 1, 0, angle) * speed;
        acorn.Destroy(LongestFlight);
    }

    private IEnumerator Shimmer(Sprite powerUpEnergy)
    {
        powerup = true;
        powerUpEnergy.SetActive(true);
        while (true)
        {
            yield return Wait.Seconds(ShimmerInterval);
            powerUpEnergy.FlipX = !powerUpEnergy.FlipX;
        }
    }
}
