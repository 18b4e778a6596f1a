namespace Pimbel.LittleWorldEvent;

/// <summary>A first rider picks the little character to ride with, from the seven, shuffled anew at every opening.</summary>
public sealed class LittleWorldWelcomeLayer : SeatedWelcomeLayer
{
    /// <summary>One for each group: "L", the group's letter, "-1".</summary>
    public static readonly string[] BasicLittleMopples = ["LB-1", "LP-1", "LG-1", "LZ-1", "LT-1", "LR-1", "LF-1"];

    protected override bool AsksServerForOffer => false;

    public override void Initialize(object?[]? param)
    {
        moppleCodeList = [.. BasicLittleMopples];
        moppleCodeList.Shuffle();
        base.Initialize(param);
    }

    public void Ok()
    {
        if (ChosenId is not { } id || Chosen is not { } seat)
            return;

        SoundManager.instance.PlaySound("se_next");
        SendChoice(SideWorldsRequests.GetLittleWorldBasicMopple(id), () =>
        {
            LittleWorldState.Session.userLittleWorld?.littleMoppleId = id;
            return Complete(seat);
        });
    }

    protected override IEnumerator Open()
    {
        SeatMopples(moppleCodeList!, SortingOrderMax);
        yield return LandInPairs();
        EntranceEnded();
        initialized = true;
    }

    private IEnumerator Complete(WelcomeSeat chosen)
    {
        CloseQuestion();
        yield return SeeOthersOff(chosen);
        CloseSelf();
    }
}
