namespace Pimbel.Headless;

// Verbs for the calendar's events.
public sealed partial class Game
{
    /// <summary>Buys the gem pot's product through the shop's purchase route, as its card would.</summary>
    public Game JoinGemPot()
    {
        Call(ApiRequest.Purchase(new() { ["productId"] = "DP003" }));
        return this;
    }

    /// <summary>Sets the player's count towards an emoticon event's goal on the run that is on.</summary>
    public Game SetEmoticonCount(string code, int count, bool received = false)
    {
        Server.Edit(call =>
        {
            var run = call.Calendar.Require(code);
            call.Section<Server.Calendar.EmoticonCounts>().ByEvent[code] = new() { Run = run.Key, Count = count, Received = received };
        });
        return this;
    }

    /// <summary>Sets the player's points in the expedition rush that is on, as if expeditions had brought them.</summary>
    public Game SetExploreBurningScore(int score)
    {
        Call(EventsRequests.GetExploreBurningEventInfo());
        Server.Edit(call => call.Section<Server.Calendar.ExploreBurning>().Score = score);
        return this;
    }

    /// <summary>As <see cref="CallError(ApiRequest)"/>, for a request whose reply has a type of its own.</summary>
    public ApiErrorType? CallError<T>(ApiRequest<T> request) where T : ApiResult, new()
    {
        var (answered, refusal) = (false, (ApiErrorType?)null);
        request.SetHandleError().Call(_ => answered = true, error => (answered, refusal) = (true, error));
        WaitUntil(() => answered, what: "the server's reply");
        return refusal;
    }

    /// <summary>Takes today's page of the newcomers' login calendar, looks at tomorrow's when there is one, and closes the pages.</summary>
    public Game ReadTheLoginPages()
    {
        WaitForLayer<NewbieAttendanceRewardLayer>();
        WaitUntilIdle().Tap("Buttons/Accept");
        if (WaitUntilIdle().TopLayer is NewbieAttendanceRewardLayer)
            Tap("Buttons/Confirm");

        return WaitUntil(() => TopLayer is not NewbieAttendanceRewardLayer, what: "the login pages to close");
    }

    /// <summary>Answers the lobby's popups that come before the one of type <typeparamref name="T"/>, and waits for that one.</summary>
    public T CloseLobbyPopupsBefore<T>() where T : WindowBase
    {
        for (int popups = 0; popups < 10; popups++)
        {
            WaitFor(() => TopLayer, what: "a popup in the lobby");
            var top = WaitUntilIdle().TopLayer;
            if (top is T wanted)
                return wanted;

            AnswerLobbyPopup(top!);
        }

        return WaitForLayer<T>();
    }

    /// <summary>Takes a lobby popup out of the way: reads a guide or the login pages through, presses a kept screen's own close button.</summary>
    private void AnswerLobbyPopup(WindowBase top)
    {
        if (top is SimpleTutorialLayer)
            TapThroughTutorial();
        else if (top is NewbieAttendanceRewardLayer)
            ReadTheLoginPages();
        else if (top is { Closeable: false } && CanTap($"{top.Object.Name}/Close"))
            Tap($"{top.Object.Name}/Close");
        else if (top is { Closeable: false })
            Wait(1.5f); // a kept screen, such as the month's board, lets go once it has stamped the day
        else
            Back();
    }

    /// <summary>Closes the lobby's popups, reading through a guide that one of them brings, until none is left.</summary>
    public Game CloseLobbyPopups()
    {
        for (int popups = 0; popups < 10 && WaitUntilIdle().TopLayer != null; popups++)
        {
            AnswerLobbyPopup(TopLayer!);
        }

        return WaitForNoLayer();
    }
}
