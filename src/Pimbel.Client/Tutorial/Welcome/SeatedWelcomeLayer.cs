namespace Pimbel.Tutorial;

/// <summary>
/// A welcome whose Mopples sit on seats "mopples/0", "mopples/1" and on: they land two by two, greet again and again once chosen,
/// and, when the choice is made, the chosen one sparkles while the others leave.
/// </summary>
public abstract class SeatedWelcomeLayer : FirstMoppleLayer
{
    private const float PairInterval = 0.15f;
    private const float GreetingInterval = 2;
    private const float SparkleHeight = 70;
    private const float OthersLingerSeconds = 0.5f;
    private const float OthersLeaveSeconds = 1;

    protected readonly List<WelcomeSeat> seats = [];

    protected WelcomeSeat? Chosen => seats.ElementAtOrDefault(moppleIndex);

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

    public void Cancel()
    {
        Chosen?.Deselect();
        moppleIndex = NoChoice;
        CloseQuestion();
    }

    /// <summary>Puts each of the Mopples on its seat, for as many seats as the template has.</summary>
    protected void SeatMopples(IReadOnlyList<string> ids, int sortingOrder)
    {
        for (var index = 0; index < ids.Count && Find<WelcomeSeat>($"mopples/{index}") is { } seat; index++)
        {
            seat.Hold(ids[index], sortingOrder);
            UiListener.Of(seat.Object).OnDown += () => OnPressSeat(seat);
            seats.Add(seat);
        }
    }

    // They land two by two.
    protected IEnumerator LandInPairs()
    {
        foreach (var (index, seat) in seats.Index())
        {
            seat.Appear();
            if (index % 2 == 1)
                yield return Wait.Seconds(PairInterval);
        }
    }

    /// <summary>The chosen one sparkles and the others leave.</summary>
    protected IEnumerator SeeOthersOff(WelcomeSeat chosen)
    {
        chosen.Confirm();
        var particle = Get("particle").SetPositionSame(chosen.Object);
        particle.LocalY = SparkleHeight;
        particle.SetActive(true);
        yield return Wait.Seconds(OthersLingerSeconds);

        foreach (var other in seats.Where(seat => seat != chosen))
            other.Leave();
        yield return Wait.Seconds(OthersLeaveSeconds);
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
}
