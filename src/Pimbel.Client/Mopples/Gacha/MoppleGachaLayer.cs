namespace Pimbel;

/// <summary>
/// The Mopple machines: a normal, a premium and, while its event runs, a multi draw, with their prices or coupons, the premium mileage and
/// the running gacha events. A button only leads to the confirmation; the machine draws. Parameters: whether the lobby opened it, and the
/// walkthrough's callback.
/// </summary>
public sealed partial class MoppleGachaLayer : WindowBase
{
    /// <summary>The characters of one multi draw.</summary>
    public const int MultiSpinCount = 3;

    /// <summary>The hub shows this maximum when the server gives none, so the gauge never divides by nothing.</summary>
    private const int DefaultMileage = 6;

    private const string Music = "bgm_mopple_1_1";
    private const string durationTextForm = "{0}월{1}일 ~ {2}월{3}일 {4}:{5}";
    private const string defaultGaugeSpriteName = "character_gacha_primium_gauge";
    private const string maxGaugeSpriteName = "character_gacha_primium_gaugemax";

    private bool fromMainMenu;
    private Action? onGachaTutorialCallback;
    private EventType moppleGachaEventType;

    /// <summary>The multi draws made in the current multi-summon period.</summary>
    public static int MultiSpinAmount { get; set; }

    public override bool Closeable => true;

    private static SharedData Shared => SharedData.instance;

    private static bool HasProducts => MoppleState.Session.products is { Count: > 0 };

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        fromMainMenu = GetParameter<bool>(0, param);
        onGachaTutorialCallback = GetParameter<Action>(1, param);
        FindParts();
        if (HasProducts)
            Open();
        else
            Ask(ShopRequests.Shop("mopplespin"), Fill);
    }

    /// <summary>The hubs read the same reply through the same method, so the multi draws are counted wherever the machines open from.</summary>
    public static void TakeProducts(Result result) => MoppleState.Session.TakeMoppleSpin(result);

    private void Fill(Result result)
    {
        TakeProducts(result);
        if (HasProducts)
            Open();
        else
            CloseSelf();
    }

    private void Open()
    {
        // The machines' music begins only with the machines, so that a refused or empty list leaves the music as it was.
        SoundManager.instance.PlayBGM(Music, saveHistory: true);
        if (MoppleState.Session.moppleGachaEvent is { IsOK: true } running)
            moppleGachaEventType = running.eventType;

        UpdateUI();
        var onTutorialDone = onGachaTutorialCallback;
        Show(() => OpenTutorial(onTutorialDone), withAnimation: false);
    }

    private static void OpenTutorial(Action? onTutorialDone)
    {
        if (PimbelUtils.CheckTutorial(TutorialType.MOPPLE_GACHA) && SimpleTutorialLayer.ShowTutorial(false, [TutorialType.MOPPLE_GACHA]) is { } tutorial)
            tutorial.OnCloseLayer += () => onTutorialDone?.Invoke();
        else
            onTutorialDone?.Invoke();
    }

    public void UpdateUI()
    {
        OnActivatedFromBack = null;
        UpdateEventObject();
        UpdateMileageGauge();
        UpdateButton();
        UpdateAdObjectActive();
        infoButton.SetActive(false);
    }

    public void OnClickTutorial() => SimpleTutorialLayer.ShowTutorial(true, [TutorialType.MOPPLE_GACHA]);

    public override void CloseByButton()
    {
        SoundManager.instance.PlayBgmBefore();
        CloseSelf(() =>
        {
            if (fromMainMenu && SceneManager.instance.HasLayer("MoppleMainLayer"))
                SceneManager.instance.ShowLayer("MoppleMainLayer", param: [false]);
        });
    }

    private void UpdateMileageGauge()
    {
        var (mileage, most) = (MoppleState.Session.premiumSpinMileage, MoppleState.Session.maxPremiumSpinMileage);
        var full = most > 0 && mileage >= most;
        mileageGauge.UpdateProgressValue(Math.Clamp(mileage / (float)(most > 0 ? most : DefaultMileage), 0, 1));
        mileageMax.SetActive(full);
        mileageLabel.SetActive(!full);
        mileageFill.SpriteName = full ? maxGaugeSpriteName : defaultGaugeSpriteName;
        if (!full)
            mileageLabel.Text = string.Format(mileage < 1 ? "[9A6230FF]{0}/{1}" : "[FDE3F4FF]{0}/{1}", mileage, most > 0 ? most : DefaultMileage);
    }

    private void UpdateAdObjectActive()
    {
        var ball = PetInspector.instance.IsRemainReceivableMoppleBall() && MoppleState.Session.gainPossibleBallMoppleGacha;
        var quib = MoppleState.Session.gainPossibleExpQuibMoppleGacha;
        adObject.SetActive(ball || quib);
        adTween.Finished = null;
        if (ball && quib)
        {
            ballSprite.SetActive(true);
            quibSprite.SetActive(false);
            adTween.Finished = () =>
            {
                ballSprite.SetActive(quibSprite.ActiveSelf);
                quibSprite.SetActive(!ballSprite.ActiveSelf);
                adTween.Restart();
            };
            adTween.Restart();
        }
        else
        {
            adTween.Enabled = false;
            adObject.LocalScale = Vector3.One;
            ballSprite.SetActive(ball);
            quibSprite.SetActive(quib && !ball);
        }
    }
}
