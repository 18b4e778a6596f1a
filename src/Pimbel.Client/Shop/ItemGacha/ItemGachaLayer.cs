namespace Pimbel;

/// <summary>
/// The lobby's item machine while its event runs: a free turn, a coupon or coin turn, or a bundle of turns; the capsule bursts and the
/// reward window shows what it held. The machine's and the capsule's animation events drive the screen.
/// </summary>
public sealed partial class ItemGachaLayer : WindowBase
{
    private const float MachineDelay = 0.5f;
    private const float IdleDelay = 1.5f;
    private const float CapsuleSoundDelay = 2.5f;
    private const float ButtonsWithBundleX = -164;
    private const float BonusRowHeight = 75;
    private const float BonusFrameHeight = 110;
    private const float BonusCellScale = 0.65f;
    private const string Question = "아이템 뽑기를 돌리실래요?";
    private const string BundleQuestion = "아이템 뽑기를 {0}번{1} 돌리실래요?";
    private const string BundleBonus = "(+보너스 {0}번)\n";
    private const string LimitForm = "구매제한 : {0}/{1}";
    private const string TurnFailed = "아이템 뽑기에 실패했어요!";
    private const string FreeTurnsUsed = "무료뽑기 횟수를 초과했어요!";
    private const string FreeTurnFailed = "무료뽑기에 실패했어요!";

    private GachaButtonState buttonState = GachaButtonState.QUIB;
    private Skeleton gachaMachine = null!;
    private SceneObject gachaCapsuleTemplate = null!;
    private Skeleton? gachaCapsule;
    private SceneObject selfDim = null!;
    private SceneObject bgLightSprite = null!;
    private SceneObject buttonRoot = null!;
    private SceneObject freeButton = null!;
    private SceneObject couponButton = null!;
    private SceneObject quibButton = null!;
    private Label quibCountLabel = null!;
    private Product? quibProduct;
    private Goods[] rewardGoods = [];
    private Product? multiProduct;
    private Product? productSelected;
    private bool isPlayingGacha;
    private int bundleCount;

    public enum GachaButtonState
    {
        FREE = 0,
        COUPON = 1,
        QUIB = 2,
    }

    public override bool Closeable => true;

    /// <summary>Whether a turn is under way, for tests.</summary>
    public bool IsPlaying => isPlayingGacha;

    // From the turn's confirmation to the capsule's opening.
    private TouchHold? turning;

    private static SharedData Shared => SharedData.instance;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        selfDim.SetActive(false);
        bgLightSprite.SetActive(false);
        buttonRoot.SetActive(false);
        Ask(ShopRequests.ItemGachaProduct<ItemGachaApiResult>(), Fill, isEmpty: result => result.gachaEvent is null);
    }

    /// <summary>Each opening begins with no turn under way, whatever the last one's reply left.</summary>
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        isPlayingGacha = false;
    }

    public override void GetRefObject()
    {
        gachaMachine = Get<Skeleton>("GachaMachine");
        gachaCapsuleTemplate = Get("GachaCapsule");
        gachaCapsuleTemplate.SetActive(false);
        selfDim = Get("DimPanel");
        bgLightSprite = Get("BgLightSprite");
        buttonRoot = Get("GachaButton");
        freeButton = Get("GachaButton/FreeButton");
        couponButton = Get("GachaButton/CouponButton");
        quibButton = Get("GachaButton/QuibButton");
        quibCountLabel = quibButton.Get<Label>("CountLabel");
    }

    public void OnClickTutorial() => SimpleTutorialLayer.ShowTutorial(false, [TutorialType.ITEM_GACHA]);

    public override void CloseByButton()
    {
        if (isPlayingGacha)
            return;

        CloseSelf(UpdateMenuButton);
    }

    private static void UpdateMenuButton()
    {
        if (WorldInitializer.instance != null)
            ItemGachaButton.ShowOn(WorldInitializer.instance.menu);
    }

    /// <summary>A screen that cannot go on leaves, even in the middle of a turn.</summary>
    private void Leave()
    {
        isPlayingGacha = false;
        CloseByButton();
    }

    private void Fill(ItemGachaApiResult result)
    {
        Take(result);
        BonusReward(result.gachaEvent);
        Show(() =>
        {
            if (PimbelUtils.CheckTutorial(TutorialType.ITEM_GACHA))
                SimpleTutorialLayer.ShowTutorial(false, [TutorialType.ITEM_GACHA]);
        }, withAnimation: false);
        StartRoutine(InitializeMachine());
    }

    private void Take(ItemGachaApiResult result)
    {
        quibProduct = result.products?.ElementAtOrDefault(0) ?? quibProduct;
        multiProduct = result.products?.ElementAtOrDefault(1);
        ShopState.Session.itemGachaInfo = result.gachaEvent;
    }

    private void RefreshInfo(bool reset)
    {
        Send(ShopRequests.ItemGachaProduct<ItemGachaApiResult>(), result =>
        {
            Take(result);
            if (result.gachaEvent is null)
            {
                Leave();
                return;
            }

            if (reset)
                ResetGacha();

            BonusReward(result.gachaEvent);
        }, error =>
        {
            EngineLog.Warning($"The item machine's state was refused: {error}");
            Leave();
        });
    }

    private IEnumerator InitializeMachine()
    {
        InitializeCapsule();
        yield return Wait.Seconds(MachineDelay);
        gachaMachine.SetActive(true);
        SoundManager.instance.PlaySound("se_gacha_1");

        // The rigs come with the template; a machine without its own could never end a turn.
        if (gachaMachine.Data is null)
        {
            EngineLog.Warning("The item machine has no rig.");
            Leave();
            yield break;
        }

        gachaMachine.EventFired += OnAnimationEvent;
        yield return Wait.Seconds(IdleDelay);

        // A turn begun during the entry keeps its own animation, whose events finish it.
        if (!isPlayingGacha)
            gachaMachine.Play("2_idle", loop: true);
    }

    private void InitializeCapsule()
    {
        if (gachaCapsule != null)
            gachaCapsule.Object.Destroy();

        var copy = gachaCapsuleTemplate.Clone(Object);
        copy.Name = "Capsule";
        copy.SetActive(true);
        gachaCapsule = copy.GetComponent<Skeleton>();
        copy.SetActive(false);
        if (gachaCapsule.Data is null)
        {
            EngineLog.Warning("The item machine's capsule has no rig.");
            Leave();
            return;
        }

        gachaCapsule.EventFired += OnAnimationEvent;
    }
}
