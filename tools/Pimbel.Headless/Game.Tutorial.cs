namespace Pimbel.Headless;

// Through what greets a new player.
public sealed partial class Game
{
    /// <summary>Picks the Mopple in a seat of the welcome, confirms, and gives its id once the welcome has gone.</summary>
    public string ChooseFirstMopple(int seat = 0)
    {
        var welcome = WaitForLayer<WelcomeLayer>();
        WaitUntil(() => !welcome.IsOpening && !welcome.IsLocked);
        var place = PointOf(Get($"mopples/{seat}"));
        TapAt(place.X, place.Y + 90);
        var id = welcome.ChosenId ?? throw Failure($"Nobody sits in seat {seat}.");
        Tap("confirm/ok").WaitUntil(() => welcome.IsClosed);
        return id;
    }

    /// <summary>Waits for a tutorial and turns all its pages, or plays its practice boards.</summary>
    public Game TapThroughTutorial()
    {
        string[] waysOn = ["bottom/ok", "bottom/next", "Touch", "t1", "t2", "t3", "t4"];
        var tutorial = WaitForLayer<SimpleTutorialLayer>();
        while (!tutorial.IsClosed)
        {
            WaitUntil(() => tutorial.IsClosed || waysOn.Any(CanTap), what: "a way on in the tutorial");
            if (!tutorial.IsClosed)
                Tap(waysOn.First(CanTap));
        }

        return this;
    }
}
