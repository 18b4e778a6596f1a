namespace Pimbel;

/// <summary>
/// The fight of a boss stage. The boss climbs its vine as the clock runs down; every pair that leaves the board is an acorn on its head.
/// </summary>
public sealed partial class BossController : SceneSingleton<BossController>
{
    /// <summary>The empty columns that the boss and its vine need.</summary>
    private const int BossColumns = 4;
    private const float SwingDelay = 2;

    private BossStageInfo bossStageInfo = null!;
    private IngameBossHeader header = null!;
    private IngameQuib? quib;
    private MagicCaveEntrance? cave;
    private SceneObject blind = null!;

    /// <summary>Raised after every blow.</summary>
    public event Action<IngameBoss>? OnBossStatusChangedEvent;

    /// <summary>Null where there is no boss.</summary>
    public IngameBoss? IngameBoss { get; private set; }

    public BossVine? BossVine { get; private set; }

    public bool BossDead => IngameBoss is { IsDead: true };

    public static string GetBossName(string? bossCode) => Localization.Get(bossCode ?? "");

    public static Picture? GetBossTexture(string? bossCode) =>
        AssetBundleManager.instance.Find<Picture>(ASSET_BUNDLES.BOSS, $"t_{bossCode}");

    public static BossRewardInfo? AttachBossStageRewardInfo(SceneObject parent) =>
        AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.BOSS, "BossRewardInfo", parent)?.AddComponent<BossRewardInfo>();

    public void Initialize()
    {
        var map = MapData.instance;
        if (!map.IsBossStage || IngameHeader.instance is not IngameBossHeader bossHeader)
            return;

        bossStageInfo = map.BossStageInfo!;
        header = bossHeader;
        if (header.Find("MagicCaveEntrance") is not { } lair || IngameBoss.Create(bossStageInfo.bossType, lair) is not { } boss)
            return;

        IngameBoss = boss;
        boss.Initialize(bossStageInfo);
        cave = lair.Get<MagicCaveEntrance>("cave");
        cave.Initialize();
        boss.Vine = BossVine = lair.Get<BossVine>("vine");
        BossVine.Initialize(boss, map.CalculateBossSpace(BossColumns));
        quib = lair.Get<IngameQuib>("quib");
        quib.Initialize(boss);
        blind = lair.Get("blind");
        if (bossStageInfo.bossBlind > 0)
            blind.FindAllInChildren<Particles>().ForEach(leaves => leaves.Prefetch());

        DisplayBossHP();
        header.SetIngameBossStar(remainTime: 0);
        CopyNumbersAhead();
    }

    public void OnReady()
    {
    }

    public void OnGo()
    {
        if (quibAttackPowerAdded != 0 || quibAttackPowerMultiply != 1)
            quib?.PowerUp();

        // A fortune cookie's extra time comes without the big acorn.
        cave?.CaveAnimation(enabled: true);
        IngameBoss?.StopWaiting();
    }

    public void NextPhase() => CallLater(PerformNextPhase, SwingDelay);

    /// <param name="t">The share of the time that is left.</param>
    public void SetTimeProgress(float t)
    {
        if (!BoardController.instance.IsPlaying)
            DebugLogger.LogWarning($"{BoardController.instance.boardStatus} :: {t}");
        BossVine?.SetTargetPosition(Maths.Clamp01(1 - t));
    }

    public void TimeOut()
    {
        cave?.CaveAnimation(enabled: false);
        IngameBoss?.ReachTop();
    }

    /// <summary>More time was bought: a big acorn knocks the boss back down.</summary>
    public void Continue()
    {
        cave?.CaveAnimation(enabled: true);
        quib?.ThrowAcorn(AcornType.Big);
    }

    public void GameOverAnimation()
    {
        if (cave != null)
            IngameBoss?.EscapeTo(cave);
    }

    public void GameClearAnimation()
    {
        SoundManager.instance.PlaySound("se_retry");
        IngameBoss?.Fall();
    }

    public void DisplayBossHP() => header.UpdateBossHP(IngameBoss?.HPRatio ?? 0);

    private void PerformNextPhase()
    {
        if (IngameBoss is not { IsInFight: true })
            return;

        SoundManager.instance.PlaySound("se_rope_move");
        BossVine?.MoveVine(MapData.instance.CalculateBossSpace(BossColumns));
        ReserveBossSkill();
    }
}
