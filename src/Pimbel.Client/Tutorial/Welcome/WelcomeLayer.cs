namespace Pimbel;

/// <summary>Quib flies in, the Mopples drop onto the picnic cloth, and a new player picks the one to set off with.</summary>
public sealed class WelcomeLayer : FirstMoppleLayer
{
    private const string PilotBone = "first_start_quib_body";
    private const int OrdersAboveLayer = 10;
    private const float PairInterval = 0.15f;
    private const float GreetingInterval = 2;
    private const float SparkleHeight = 70;
    private const float OthersLingerSeconds = 0.5f;
    private const float OthersLeaveSeconds = 1;

    private readonly List<WelcomeSeat> seats = [];
    private Skeleton skeleton = null!;
    private SceneObject bubble = null!;
    private LoopSection? hovering;

    /// <summary>Quib hovers for as long as the player is choosing.</summary>
    private bool looping = true;

    private WelcomeSeat? Chosen => seats.ElementAtOrDefault(moppleIndex);

    public override void GetRefObject()
    {
        base.GetRefObject();
        skeleton = Get<Skeleton>("intro");
        bubble = Get("quib");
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
        SendChoice(id);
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
        yield return Wait.Until(() => moppleCodeList != null);
        SeatMopples(moppleCodeList!);

        skeleton.SetActive(true);
        skeleton.On("landing_1_start", () => StartRoutine(Reveal()));
        skeleton.On("textbox_start", Greet);
        hovering = LoopSection.Play(skeleton, "animation");
        StartRoutine(TrackAirplane());
    }

    private void SeatMopples(List<string> ids)
    {
        for (var index = 0; index < ids.Count && Find<WelcomeSeat>($"mopples/{index}") is { } seat; index++)
        {
            seat.Hold(ids[index], SortingOrderMax + OrdersAboveLayer);
            UiListener.Of(seat.Object).OnDown += () => OnPressSeat(seat);
            seats.Add(seat);
        }
    }

    private void OnPressSeat(WelcomeSeat seat)
    {
        seat.GetComponent<ScaleTween>().Restart();
        SoundManager.instance.PlaySound("se_check_button");
        OnClickMopple(seat.Object);
    }

    private void Greet()
    {
        bubble.SetActive(true);
        Release();
    }

    private IEnumerator TrackAirplane()
    {
        while (looping && skeleton.HasBone(PilotBone))
        {
            bubble.Position = skeleton.BoneWorldPosition(PilotBone);
            yield return null;
        }
    }

    // They land two by two.
    private IEnumerator Reveal()
    {
        foreach (var (index, seat) in seats.Index())
        {
            seat.Appear();
            if (index % 2 == 1)
                yield return Wait.Seconds(PairInterval);
        }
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
        bubble.FindAllInChildren<Tween>().ForEach(tween => tween.PlayReverse());
        looping = false;
        hovering?.LeaveAt("button_click");

        chosen.Confirm();
        var particle = Get("particle").SetPositionSame(chosen.Object);
        particle.LocalY = SparkleHeight;
        particle.SetActive(true);
        yield return Wait.Seconds(OthersLingerSeconds);

        foreach (var other in seats.Where(seat => seat != chosen))
            other.Leave();
        yield return Wait.Seconds(OthersLeaveSeconds);

        yield return Wait.Until(() => completed);
        yield return SetOff();
    }
}
