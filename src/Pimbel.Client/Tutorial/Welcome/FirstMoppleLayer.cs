namespace Pimbel.Tutorial;

/// <summary>What both presentations of the welcome share: the offer, the question, and the choice's way to the server.</summary>
public abstract class FirstMoppleLayer : WindowBase
{
    protected const int NoChoice = -1;

    private const float FadeSeconds = 0.4f;
    private const string GameStartKey = "gameStart";
    private const string Question = "[ff7888]\"{0}\"[-]{1}\n함께 모험을 떠날래요?";

    /// <summary>In the order shown. Null until the server has answered, and never empty.</summary>
    protected List<string>? moppleCodeList;

    protected int moppleIndex = NoChoice;

    /// <summary>The server has taken the choice.</summary>
    protected bool completed;

    /// <summary>The entrance is over and the choice is open.</summary>
    protected bool initialized;

    // From the window's showing to the end of its entrance.
    private TouchHold? landing;

    private SceneObject confirm = null!;
    private Label desc = null!;

    /// <summary>Null while nothing is chosen.</summary>
    public string? ChosenId => moppleCodeList?.ElementAtOrDefault(moppleIndex);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        (moppleIndex, completed, initialized) = (NoChoice, false, false);
        if (!AsksServerForOffer)
        {
            Begin();
            return;
        }

        moppleCodeList = null;
        Send(MopplesRequests.BasicMopple(), TakeOffer, _ => StartOver());
    }

    // The entrance begins once there is an offer to seat.
    private void Begin() => Show(() =>
    {
        landing = HoldTouch("the Mopples landing");
        StartRoutine(Open());
    });

    /// <summary>The entrance is over: the player may choose.</summary>
    protected void EntranceEnded() => landing?.End();

    public override void GetRefObject()
    {
        confirm = Get("confirm");
        desc = Get<Label>("confirm/text");
    }

    /// <summary>An offer with nobody that we know in it is as bad as no answer.</summary>
    public void TakeOffer(Result result)
    {
        if (result.Mopples().tutorialMopples?.FindAll(id => id != null && Localization.Exists(NameKey(id))) is { Count: > 0 } known)
        {
            moppleCodeList = known.Shuffle();
            Begin();
        }
        else
        {
            StartOver();
        }
    }

    /// <summary>A layer with an offer of its own fills <see cref="moppleCodeList"/> before it initialises.</summary>
    protected virtual bool AsksServerForOffer => true;

    /// <summary>Plays the entrance, and calls <see cref="EntranceEnded"/> when there is something to choose.</summary>
    protected abstract IEnumerator Open();

    protected void AskAboutChoice()
    {
        if (ChosenId is not { } id)
        {
            CloseQuestion();
            return;
        }

        var name = Localization.Get(NameKey(id));
        desc.Text = Localization.Format(Question, name, PimbelUtils.HasJong(name) ? "과" : "와");
        confirm.SetActive(true);
        confirm.GetComponent<ScaleTween>().Restart();
    }

    protected void CloseQuestion() => confirm.GetComponent<ScaleTween>().PlayReverse();

    /// <summary>
    /// Tells the server of the choice; the window holds touch from here, and once the server has taken it <paramref name="farewell"/>
    /// plays, to the window's closing.
    /// </summary>
    protected void SendChoice(string id, Func<IEnumerator> farewell) => SendChoice(MopplesRequests.SetBasicMopple(id), farewell);

    protected void SendChoice(ApiRequest request, Func<IEnumerator> farewell)
    {
        // The farewell ends in the window's closing, which ends the hold.
        var leaving = HoldTouch("the chosen Mopple setting off");
        Send(
            request,
            _ =>
            {
                completed = true;
                StartRoutine(farewell());
            },
            _ =>
            {
                leaving.End();
                StartOver();
            });
    }

    protected IEnumerator SetOff()
    {
        // The picture fills the screen, so it melts into the map; a cut would show a flash of the dim.
        PopupManager.instance.SetDimming(false);
        AlphaTween.Begin(Object, FadeSeconds, 0);
        yield return Wait.Seconds(FadeSeconds);

        Prefs.DeleteKey(GameStartKey);

        // Closing gives touch back, which the opening then takes for as long as it needs.
        CloseSelf(() => WorldInitializer.instance?.InitializeOpeningAnimation());
    }

    private static string NameKey(string id) => $"Text.Pet.{id.ToUpperInvariant()}.Name";

    // The lobby offers the choice again for as long as the server knows of none.
    private static void StartOver() => SceneManager.instance.GoToScene(Constant.SCENE_NAME_INTRO);
}
