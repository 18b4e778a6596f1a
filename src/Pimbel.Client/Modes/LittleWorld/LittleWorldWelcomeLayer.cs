namespace Pimbel.LittleWorldEvent;

/// <summary>A first rider picks the little character to ride with, from the seven, shuffled anew at every opening.</summary>
public sealed class LittleWorldWelcomeLayer : FirstMoppleLayer
{
    private const float PairInterval = 0.15f;
    private const float GreetingInterval = 2;
    private const float SparkleHeight = 70;
    private const float OthersLingerSeconds = 0.5f;
    private const float OthersLeaveSeconds = 1;

    /// <summary>One for each group: "L", the group's letter, "-1".</summary>
    public static readonly string[] BasicLittleMopples = ["LB-1", "LP-1", "LG-1", "LZ-1", "LT-1", "LR-1", "LF-1"];

    private readonly List<WelcomeSeat> seats = [];

    private WelcomeSeat? Chosen => seats.ElementAtOrDefault(moppleIndex);

    protected override bool AsksServerForOffer => false;

    public override void Initialize(object?[]? param)
    {
        moppleCodeList = [.. BasicLittleMopples];
        moppleCodeList.Shuffle();
        base.Initialize(param);
    }

    public void OnClickMopple(SceneObject pivot)
    {
        if (!int.TryParse(pivot.Name, out var index) || index == moppleIndex)
            return;

        Chosen?.Deselect();
        moppleIndex = index;
        Chosen?.Select();
        AskAboutChoice();
        RepeatAction();
    }

    public void Ok()
    {
        if (ChosenId is not { } id || Chosen is not { } seat)
            return;

        Lock();
        SoundManager.instance.PlaySound("se_next");
        ApiRequest.GetLittleWorldBasicMopple(id).Call(
            _ =>
            {
                completed = true;
                SharedData.instance.userLittleWorld?.littleMoppleId = id;
            },
            _ => SceneManager.instance.GoToScene(Constant.SCENE_NAME_INTRO));
        StartRoutine(Complete(seat));
    }

    public void Cancel()
    {
        Chosen?.Deselect();
        moppleIndex = NoChoice;
        CloseQuestion();
    }

    protected override IEnumerator Open()
    {
        foreach (var (index, id) in moppleCodeList!.Index())
        {
            if (Find<WelcomeSeat>(string.Format("mopples/{0}", index)) is not { } seat)
                continue;

            seat.Hold(id, SortingOrderMax);
            UiListener.Of(seat.Object).OnDown += () => OnPressSeat(seat);
            seats.Add(seat);
        }

        // They land two by two.
        foreach (var (index, seat) in seats.Index())
        {
            seat.Appear();
            if (index % 2 == 1)
                yield return Wait.Seconds(PairInterval);
        }

        Release();
        initialized = true;
    }

    private void OnPressSeat(WelcomeSeat seat)
    {
        seat.GetComponent<ScaleTween>().Restart();
        SoundManager.instance.PlaySound("se_check_button");
        OnClickMopple(seat.Object);
    }

    private void RepeatAction()
    {
        CancelCall(nameof(RepeatAction));
        if (Chosen?.Mopple is not { } mopple)
            return;

        mopple.DoAction();
        CallLater(RepeatAction, GreetingInterval);
    }

    private IEnumerator Complete(WelcomeSeat chosen)
    {
        CloseQuestion();
        chosen.Confirm();
        var particle = Get("particle").SetPositionSame(chosen.Object);
        particle.LocalY = SparkleHeight;
        particle.SetActive(true);
        yield return Wait.Seconds(OthersLingerSeconds);

        foreach (var other in seats.Where(seat => seat != chosen))
            other.Leave();
        yield return Wait.Seconds(OthersLeaveSeconds);

        yield return Wait.Until(() => completed);
        Release();
        CloseSelf();
    }
}
