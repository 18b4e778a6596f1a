namespace Pimbel.World;

/// <summary>
/// Offers the bonus game before a stage: the best score, three holes whose moles show how it plays, a start that drops a coin in and
/// loads the game, and a refusal that asks once more and then turns the game down. Parameter: what to do when it is turned down.
/// </summary>
public sealed class MoleGameInfoLayer : WindowBase
{
    private const float DemoTic = 1;
    private const float DemoFeintChance = 0.2f;
    private static readonly (string Path, float X)[] DemoHoles = [("Body/MoleHole1", -110), ("Body/MoleHole2", 0), ("Body/MoleHole3", 110)];
    private const float DemoY = 150;

    public int stageNum = -1;
    public Action? cancelAction;
    public bool isGoBonusStageButtonStatus;
    public readonly List<MoleHole> moles = [];
    public bool invoked;

    /// <summary>The stage that offered the game and whether it is to be gone back to, as they were before a start was tried.</summary>
    private (int Stage, bool Back)? before;
    private bool starting;

    public override bool Closeable => true;

    private static SharedData Shared => SharedData.instance;

    private static SceneManager Scene => SceneManager.instance;

    private SceneObject CancelPopup => Get("CancelPopup");

    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (invoked, starting, before) = (false, false, null);
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        cancelAction = GetParameter<Action>(0, param);
        if (Find<TapButton>("TutorialButton") is { } tutorial)
            tutorial.OnClick = () => SimpleTutorialLayer.ShowTutorial(isReplay: true, [TutorialType.BONUS_STAGE]);
        Get<Label>("Top/BestScoreLabel").Text = $"{BonusGameState.Session.bonusStageTopScore:N0}";
        Show();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        InitializeMoleHole();
    }

    protected override void OnUpdate()
    {
        foreach (var hole in moles)
            hole.MoleUpdate(GameTime.Delta);
    }

    public void InitializeMoleHole()
    {
        if (moles.Count == 0)
        {
            foreach (var (path, x) in DemoHoles)
            {
                if (Find(path) is not { } holeObject)
                    continue;

                var hole = holeObject.EnsureComponent<MoleHole>();
                hole.Init(0, 0, x, DemoY, 0, demo: true);
                moles.Add(hole);
            }
        }

        StopRoutine(nameof(MoleDemo));
        StartRoutine(MoleDemo());
    }

    private IEnumerator MoleDemo()
    {
        while (true)
        {
            yield return Wait.Seconds(DemoTic);
            foreach (var hole in moles.Where(hole => hole.currentState == MoleHoleStateType.EMPTY))
                hole.GenerateMole(Rng.Value < DemoFeintChance);
        }
    }

    public void GoToBonusStage()
    {
        if (isGoBonusStageButtonStatus)
            return;

        isGoBonusStageButtonStatus = true;
        starting = true;
        before = (Shared.stage, BonusGameState.Session.backToBonusStageEntryPoint);
        BonusGameState.Session.OweWayBack(true);
        CancelPopup.SetActive(false);
        var coin = Coin;
        coin.SetActive(true);

        // A start given up lets the player insert the coin again, which must not load the game twice.
        coin.EventFired -= OnCoinEvent;
        coin.EventFired += OnCoinEvent;
        coin.Completed -= OnCoinInserted;
        coin.Completed += OnCoinInserted;
        coin.Play("animation");
    }

    private Skeleton Coin => Get<Skeleton>("Body/CoinSpine");

    private void OnCoinEvent(Playback playback, TimelineEvent fired)
    {
        if (fired.Name != "particle_star")
            return;

        Find<Particles>("Body/CoinInsertParticle")?.Play();
        SoundManager.instance.Play("se_special_chance");
    }

    private void OnCoinInserted(Playback playback) => LoadGame();

    private void LoadGame()
    {
        Shared.ChooseStage(MoleGameManager.MOLE_STAGE_NUM);
        var map = MiniGamesRequests.Map(new() { ["stageNum"] = MoleGameManager.MOLE_STAGE_NUM });
        map.Failed += GiveUpStart;
        Send(
            map,
            result =>
            {
                if (!MapData.instance.LoadMapData(result.playMap))
                {
                    StageDetails.ShowUnavailable(CallDissMissApi);
                    return;
                }

                var start = ApiRequest.StartGame(new() { ["stageNum"] = MoleGameManager.MOLE_STAGE_NUM });
                start.Failed += GiveUpStart;
                Send(start, _ => Scene.GoToScene(Constant.SCENE_NAME_MOLEGAME), _ => GiveUpStart());
            },
            _ => GiveUpStart());
    }

    // A start that did not come about leaves the player where they were, with the game still on offer.
    private void GiveUpStart()
    {
        if (before is var (stage, back))
        {
            Shared.GoBackToStage(stage);
            BonusGameState.Session.OweWayBack(back);
        }

        starting = false;
        isGoBonusStageButtonStatus = false;
        Coin.SetActive(false);
    }

    public void CancelBonusStage()
    {
        if (starting)
            return;

        if (Find("DimBgSprite") is { } dim)
            dim.SetParent(CancelPopup, keepWorldPlace: true);
        CancelPopup.SetActive(true);
    }

    /// <summary>The player thought better of turning the game down.</summary>
    public void CancelBack()
    {
        if (!invoked)
            CancelPopup.SetActive(false);
    }

    public override void CloseByButton()
    {
        // Back does nothing while the game is being started.
        if (starting)
            return;

        if (!CancelPopup.ActiveSelf)
            CancelBonusStage();
        else
            OnRetire();
    }

    public void OnRetire()
    {
        if (invoked)
            return;

        invoked = true;
        CallDissMissApi();
    }

    public void CallDissMissApi()
    {
        // What a failed start changed is put back before the refusal goes on into the stage.
        GiveUpStart();
        Send(MiniGamesRequests.DissmissBonusStage(), _ => Close(cancelAction), _ => Close(null));
    }

    public void Close(Action? then = null) => CloseSelf(then);
}
