using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel;

/// <summary>
/// The machine that carries out one draw: it sends the request at once, lights up and spins its reel, and once pressed runs its animation,
/// looping the needle's part until the reply is in; then it zooms in and shows the drawn Mopples in its own reward window, which is
/// never on the layer stack: the machine makes it as it opens and destroys it as it closes. Parameter: the product code.
/// </summary>
public sealed partial class MoppleMachineLayer : WindowBase
{
    private const float PressByItselfSeconds = 1;
    private const float DoorsSeconds = 0.5f;
    private const float ResultDelaySeconds = 0.6f;

    /// <summary>How far above the machine its reward window sorts.</summary>
    private const int OwnWindowAbove = 5;

    private string moppleProductID = "";
    private bool premium;
    private List<UserPet>? resultPets;
    private Particles? particle;
    private Skeleton spine = null!;
    private Skeleton spine2 = null!;
    private bool tablePressed;
    private RewardWindow? rewardWindow;
    private MoppleGachaRewardWindowParam? reward;
    private float spineLoopStartTime;
    private bool readyToShow;

    /// <summary>Whether the machine is waiting for its reply, for tests and the walkthrough.</summary>
    public bool IsWaiting => !readyToShow;

    public static MoppleMachineLayer? ShowLayer(object?[] parameters) =>
        SceneManager.instance.ShowLayer<MoppleMachineLayer>(nameof(MoppleMachineLayer), SceneManager.HidePrevLayerType.ONE, parameters);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (GetParameter<string>(0, param) is not { } code)
        {
            Close();
            return;
        }

        moppleProductID = code;
        premium = code is "TP001" or "TP004" or "TP006";
        OpenRewardWindow();
        Show(ReadyAnimation, withAnimation: false);
    }

    public override void GetRefObject()
    {
        spine = Get<Skeleton>("spine");
        spine2 = Get<Skeleton>("touch/spine2");
        particle = Find<Particles>("particle_scratch");
    }

    /// <summary>The window that shows the draw, or null before the machine has opened and after it has closed.</summary>
    public RewardWindow? OwnRewardWindow => rewardWindow;

    public void ReadyAnimation()
    {
        FindLights();
        Get("spine/face_spinner/bg_normal").SetActive(!premium);
        Get("spine/face_spinner/bg_premium").SetActive(premium);

        // The machine's rig comes with its template; one without the draw's motion could never draw.
        if (!spine.HasAnimation(premium ? "premium" : "normal"))
        {
            EngineLog.Warning($"The Mopple machine has no motion for {moppleProductID}.");
            Close();
            return;
        }

        spine.EventFired += Skeleton_state_Event;
        var run = spine.Play(premium ? "premium" : "normal");
        run.TimeScale = 0;
        (animating, animating_side, animating_face) = (true, true, false);
        CallAPI();
        CallLater(OnPressTable, PressByItselfSeconds);
    }

    public void OnPressTable()
    {
        if (tablePressed)
            return;

        tablePressed = true;
        CancelCall(nameof(OnPressTable));
        SoundManager.instance.StopBGM();
        SoundManager.instance.PlaySound("bgm_mopple_1_2");
        SoundManager.instance.PlaySound("se_gacha_drum");
        SoundManager.instance.PlaySound("se_padlock_clear");
        if (!animating_face)
            StartRoutine(StartAnimation());
    }

    public IEnumerator StartAnimation()
    {
        spine2.Play("effect");
        foreach (var path in (string[])["touch/touch", "touch/arrow", "touch/door_left", "touch/door_right"])
            Find(path)?.FindComponent<Tween>()?.PlayForward();

        animating_face = true;
        SoundManager.instance.PlaySound("se_gacha_scratch");
        yield return Wait.Seconds(DoorsSeconds);
        if (spine.Current() is { } run)
            run.TimeScale = 1;

        SoundManager.instance.PlaySound("se_gacha_scratch");
    }

    public void Skeleton_state_Event(Playback track, TimelineEvent e)
    {
        if (track.Time < e.Time)
            return;

        switch (e.Name)
        {
            case "looping_start":
                spineLoopStartTime = e.Time;
                break;
            case "niddle_start":
                particle?.Play();
                break;
            case "looping_end" when readyToShow:
                StartRoutine(ShowResultPet());
                break;
            case "looping_end":
                // The needle keeps turning until the reply is in.
                track.Time = spineLoopStartTime;
                break;
            case "zoomin":
                foreach (var tween in spine.Object.FindComponents<Tween>())
                    tween.PlayForward();
                break;
        }
    }

    public static Table GetArgumentTable(bool premium) => new() { ["premiumSpin"] = premium };

    /// <summary>Null for a code that no request is known for.</summary>
    public static ApiRequest? GetApiRequest(string productId, Table arg) => productId switch
    {
        "TP001" or "TP002" => MopplesRequests.PetSpin(arg),
        "TP003" or "TP004" => MopplesRequests.PetSpinRetry(arg),
        "TP005" => MopplesRequests.PetSpinSuper(),
        "TP006" => MopplesRequests.PetSpinMulti(),
        _ => null,
    };

    public void CallAPI()
    {
        if (GetApiRequest(moppleProductID, GetArgumentTable(premium)) is not { } request)
        {
            EngineLog.Warning($"No Mopple machine draws {moppleProductID}.");
            Close();
            return;
        }

        Send(request, onCompleteApiRequest, onErrorApiRequest);
    }

    public void onErrorApiRequest(ApiErrorType type)
    {
        EngineLog.Warning($"The Mopple machine's draw was refused: {type}");
        Close();
    }

    public void onCompleteApiRequest(Result result)
    {
        resultPets = result.Mopples().newMopples;
        if (result.user is { } user)
            SarvoGameManager.instance.SetUser(user);

        reward = new MoppleGachaRewardWindowParam
        {
            isPremium = premium,
            beforeMileage = MoppleState.Session.premiumSpinMileage,
            beforeMaxMileage = MoppleState.Session.maxPremiumSpinMileage,
        };

        if (result.Mopples().addedMultiSpinUserMopple is { } bonus)
            (resultPets ??= []).Add(bonus);

        if (result.Mopples().addedMultiSpinGoods is { } goods)
            (reward.goods ??= []).Add(goods);

        switch (resultPets)
        {
            case { Count: > 1 }:
                reward.Mopples = resultPets;
                MoppleGachaLayer.MultiSpinAmount++;
                break;
            case [var single]:
                reward.moppleId = single.moppleId ?? "";
                break;
        }

        MoppleState.Session.maxPremiumSpinMileage = result.Mopples().maxPremiumSpinMileage;
        MoppleState.Session.premiumSpinMileage = result.Mopples().premiumSpinMileage;
        if (result.rewardResult?.goodsList is { Count: > 0 } bonusGoods)
            reward.bonusGoods = [.. bonusGoods];

        if (resultPets is not [{ moppleId.Length: > 0 }, ..])
        {
            Close();
            return;
        }

        readyToShow = true;
        rewardWindow?.InitializeWindow(RewardWindow.RewardFrom.PetShop, moppleProductID, reward, RewardWindow.TitleRibbonType.NONE);
    }

    public IEnumerator ShowResultPet()
    {
        yield return Wait.Seconds(ResultDelaySeconds);
        animating = false;
        if (rewardWindow == null)
        {
            Close();
            yield break;
        }

        rewardWindow.SetActive(true);
        rewardWindow.Present();
        rewardWindow.onCloseFunc = OnCloseRewardWindow;
    }

    /// <summary>The machine closes in the window's place, and the window takes no layer off the stack.</summary>
    public bool OnCloseRewardWindow()
    {
        // Run here, the refresh must not run a second time as the machine leaves the stack.
        var refresh = OnActivatedFromBack;
        OnActivatedFromBack = null;
        refresh?.Invoke();
        Close();
        return false;
    }

    public void Close()
    {
        CancelCall(nameof(OnPressTable));
        DestroyRewardWindow();
        SoundManager.instance.ResumeBGM();
        CloseSelf();
    }

    // The stack may take the machine away without its closing, as when a scene is left; its window goes with it all the same.
    protected override void OnDestroyed() => DestroyRewardWindow();

    // It waits out of sight until the result, or its dusk and its touch catcher would cover the machine and its table.
    private void OpenRewardWindow()
    {
        rewardWindow = AssetBundleManager.instance.Instantiate<RewardWindow>(
            AssetBundleManager.ASSET_BUNDLES.WORLD_REWARD, SceneManager.instance.layerParent);
        if (rewardWindow is null)
            return;

        rewardWindow.Initialize([]);
        PopupManager.SetSortingLayer(rewardWindow, SortingLayerName, SortingOrderMax + OwnWindowAbove, DepthMax + OwnWindowAbove);
        rewardWindow.SetActive(false);
    }

    // Out of the tree at once, so that no layer opened in the same frame takes it for an open reward window.
    private void DestroyRewardWindow()
    {
        if (rewardWindow == null)
            return;

        rewardWindow.Object.SetParent(null, keepWorldPlace: true);
        rewardWindow.Object.Destroy();
        rewardWindow = null;
    }
}
