namespace Pimbel.Headless;

// Through what greets a new player.
public sealed partial class Game
{
    /// <summary>Picks the Mopple in a seat of the welcome, confirms, and gives its id once the welcome has gone.</summary>
    public string ChooseFirstMopple(int seat = 0)
    {
        var welcome = WaitForLayer<WelcomeLayer>();
        TapSeat(seat);
        var id = welcome.ChosenId ?? throw Failure($"Nobody sits in seat {seat}.");
        Tap("confirm/ok").WaitUntil(() => welcome.IsClosed);
        return id;
    }

    /// <summary>Taps one of the welcome's Mopples, which stand on their seats.</summary>
    public Game TapSeat(int seat)
    {
        var welcome = WaitForLayer<WelcomeLayer>();
        WaitUntil(() => !welcome.IsOpening && !welcome.HoldsTouch);
        return TapAt(PointOf(Get($"mopples/{seat}")) + new Vector2(0, 90));
    }

    /// <summary>Waits for a tutorial and turns all its pages, or plays its practice boards.</summary>
    public Game TapThroughTutorial()
    {
        string[] waysOn = ["bottom/ok", "bottom/next", "Touch", "t1", "t2", "t3", "t4", "VendorPage/Done"];
        var tutorial = WaitForLayer<SimpleTutorialLayer>();
        while (!tutorial.IsClosed)
        {
            WaitUntil(() => tutorial.IsClosed || FirstTappable(waysOn) != null, what: "a way on in the tutorial");
            if (!tutorial.IsClosed)
                Tap(FirstTappable(waysOn)!);
        }

        return this;
    }

    /// <summary>Whether a tutorial or the publisher's help page stands over the screen.</summary>
    public bool ShowsHelp => Pimbel.Vendors.VendorScreen.Front is Pimbel.Vendors.VendorPage || Layers.Any(layer => layer is SimpleTutorialLayer);

    /// <summary>Waits for the publisher's help page and closes it by its own button, leaving the screen under it on top.</summary>
    public Game CloseHelpPage()
    {
        WaitUntil(() => Pimbel.Vendors.VendorScreen.Front is Pimbel.Vendors.VendorPage && CanTap("VendorPage/Done"), 10, "the help page");
        Tap("VendorPage/Done");
        return WaitUntil(() => !ShowsHelp && TakesInput, 10, "the help page to close");
    }

    /// <summary>Reads a first visit's help page, if one shows: the publisher's goes back or is done with, our own is tapped through.</summary>
    public Game CloseHelp()
    {
        if (Pimbel.Vendors.VendorScreen.Front is Pimbel.Vendors.VendorPage && CanTap("VendorPage/Done"))
            Tap("VendorPage/Done").Wait(1);

        for (var pages = 0; pages < 3 && TopLayer is SimpleTutorialLayer; pages++)
            Back().Wait(1);
        if (TopLayer is SimpleTutorialLayer)
            TapThroughTutorial().Wait(1);
        return this;
    }
}
