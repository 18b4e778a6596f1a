namespace Pimbel;

// The popups of a visit, one after another, and the opening that follows them. However a popup goes away, the chain goes on.
public sealed partial class WorldInitializer
{
    private const string GameStartKey = "gameStart";
    private const int LastMainBonusEntry = 10000;

    private List<string>? worldPopupList;
    private bool isChainRunning;

    /// <summary>Counts the links, so that of several signs that one has ended only the first moves the chain on.</summary>
    private int chainLink;

    /// <summary>The popups are done and the opening has begun.</summary>
    public bool Initialized { get; private set; }

    public void ProcessWorldPopupLayer() => OpenNextWorldLayer(ListDuePopups());

    public void ProcessPopup() => OpenNextWorldLayer(worldPopupList);

    /// <summary>Takes the first name off a queue and opens it.</summary>
    public void OpenNextWorldLayer(List<string>? queue)
    {
        var next = queue?.FirstOrDefault();
        if (next != null)
            queue!.RemoveAt(0);
        OpenWorldLayer(next, queue);
    }

    /// <summary>Opens one link of the chain. No name ends it.</summary>
    public void OpenWorldLayer(string? nextLayerName, List<string>? nextPopupLayerNames)
    {
        // A popup that was opened from one of the chain's has no queue, and must not cut the chain short when it closes.
        var isOutsider = string.IsNullOrEmpty(nextLayerName) && nextPopupLayerNames == null;
        if ((isOutsider && isChainRunning) || Stack.IsLeaving)
            return;

        worldPopupList = nextPopupLayerNames ?? [];
        isChainRunning = true;
        var link = ++chainLink;
        OpenLink(nextLayerName, goOn: () => StartRoutine(ContinueChain(link)));
    }

    /// <summary>Acts out what happened since the last visit, and hands the map to the player.</summary>
    public void InitializeOpeningAnimation()
    {
        Initialized = true;
        if (PimbelUtils.User is not { } user)
        {
            RestoreTouch();
            return;
        }

        if (SharedData.instance.isOpenNextStage && !user.lastStageInWorld)
        {
            WalkTo(user.activeStage);
        }
        else if (user.activeStage == 1)
        {
            Prefs.SetString(GameStartKey, GameStartKey);
            ShowWorldOpen(1);
        }
        else
        {
            // The gate was kept out of sight, or unopened, for a walk that is not coming: a guide that opened while the chain ran took
            // its place.
            if (FindStageGate(user.activeStage) is { } next)
            {
                next.SetActive(true);
                next.UpdateInfo();
            }

            RestoreTouch();
            ReturnFromBonusStage();
        }
    }

    private void OpenLink(string? name, Action goOn)
    {
        switch (name)
        {
            case null or "":
                EndChain();
                break;
            case nameof(WorldPopupType.VELMAR_NOTICE):
                SdkManager.instance.OpenNoticeOnly(goOn);
                break;
            case nameof(WorldPopupType.TESSIK_PROMOTION):
                SharedData.instance.StartPromotionShown();
                HoldTouch("the promotion");
                SdkManager.instance.OpenPromotion(ending: false, goOn);
                break;
            case nameof(WorldPopupType.TESSIK_EVENTWALL):
                HoldTouch("the event banners");
                SdkManager.instance.OpenBanners(goOn);
                break;
            case not null when OpenerOf(name) is { } opens:
                OpenItself(name, opens, goOn);
                break;
            case not null when Stack.HasLayer(name):
                StartRoutine(OpenChainLayer(name, goOn));
                break;
            default:
                NoSuchPopup(name, goOn);
                break;
        }
    }

    /// <summary>A greeting that is no layer comes over the map with touch given back; what it shows holds touch itself.</summary>
    private void OpenItself(string name, Func<Action, bool> opens, Action goOn)
    {
        RestoreTouch();
        if (!opens(goOn))
            NoSuchPopup(name, goOn);
    }

    private static void NoSuchPopup(string name, Action goOn)
    {
        DebugLogger.LogWarning($"The lobby has no popup \"{name}\".");
        goOn();
    }

    private IEnumerator OpenChainLayer(string name, Action goOn)
    {
        if (Stack.onPlayAnim)
            yield return Wait.While(() => Stack.onPlayAnim);

        // The window holds touch itself as it opens.
        RestoreTouch();
        if (Stack.ShowLayer(name, SceneManager.HidePrevLayerType.ALL, [this, worldPopupList]) is { } layer)
            layer.OnClose += goOn;
        else
            goOn();
    }

    private IEnumerator ContinueChain(int link)
    {
        // What took the popup's place, be it an error or a linked screen, has its turn first.
        if (link == chainLink && Stack.IsExistLayer())
        {
            RestoreTouch();
            yield return Wait.While(Stack.IsExistLayer);
        }

        if (link == chainLink)
            ProcessPopup();
    }

    private void EndChain()
    {
        isChainRunning = false;
        Initialized = true;
        if (!SharedData.instance.isOpenGate)
        {
            InitializeOpeningAnimation();
        }
        else if (MapProgress.HasFinishedWorld)
        {
            ShowWorldGateUnlock();
        }
        else
        {
            // The gate is open already: a failed download reloaded the lobby on the way to the new world.
            SharedData.instance.GateOpened();
            BeginWorldOpen(MapProgress.ActiveWorld, needPlaneAnimation: false);
        }
    }

    private void WalkTo(int stage)
    {
        SharedData.instance.NextStageOpened();
        MoveNextStage(FindStageGate(stage - 1), FindStageGate(stage), MapProgress.GradeOf(stage - 1));
    }

    private void ReturnFromBonusStage()
    {
        var bonus = BonusGameState.Session;
        if (bonus.TakeWayBack() && bonus.bonusStageEntryStageNum <= LastMainBonusEntry)
            OpenStageInfoLayer();
    }
}
