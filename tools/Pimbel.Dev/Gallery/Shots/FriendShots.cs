/*
 * Reaches the profile's windows by tapping from the lobby and the friends' windows mostly by layer
 * name. Several iterators show one window in more than one state by changing FriendsState.Session,
 * the client's copy of the friends' data, and then reopening or initializing the window. The
 * change has to come first, because the window takes its content from there.
 */
namespace Pimbel.Headless.Dev;

// The player's frames and pictures, privacy and holdings, and the messenger friends' screen with its wake-up page.
internal static class FriendShots
{
    [Shot("FrameInventoryLayer", From = StartAt.Lobby, Preset = "dressed")]
    private static IEnumerable<string> Inventory(Game game)
    {
        // The tutorial opens over the inventory on this visit, so the wait is for the tutorial.
        // One step back closes it, and the inventory must be on top before its tabs are tapped.
        game.Tap("MyProfile/Open").Tap("FrameInventoryButton").WaitForLayer<SimpleTutorialLayer>();
        game.Back().WaitUntil(() => game.TopLayer is FrameInventoryLayer, 5, "the tutorial to close");
        yield return "pictures";
        game.Tap("Tab/Frame");
        yield return "frames";
        game.Tap("FrameListRoot/Panel/2");
        yield return "chosen";
        // Two steps back leave the inventory and the profile under it. The layer is then opened
        // with a friend as its argument, which shows that member's frames instead of the player's.
        game.Back().Back().ShowLayer("FrameInventoryLayer", new Model.GameFriend("100021", "9100021") { frameId = "gold" });
        yield return "member";
    }

    [Shot("FrameInfoLayer", From = StartAt.Lobby, Preset = "dressed")]
    private static void FrameInfo(Game game) => game.ShowLayer("FrameInfoLayer", "night", "");

    [Shot("ShowProfileSettingLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Privacy(Game game)
    {
        game.Tap("MyProfile/Open").Tap("Button/Me/Privacy");
        yield return "shown";
        game.Tap("ShowNickNameToggle").WaitUntilIdle();
        yield return "hidden";
    }

    [Shot("PurchaseInfo_Layer", From = StartAt.Lobby, Preset = "veteran")]
    private static void Holdings(Game game) => game.Tap("MyProfile/Open").Tap("Button/Me/Purchase");

    [Shot("SarvoFriendLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Friends(Game game)
    {
        game.ShowLayer("SarvoFriendLayer");
        game.Wait(1);
        yield return "invite";
        game.Tap("tab/2");
        yield return "wakeup";
    }

    [Shot("GameFriendLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> GameFriends(Game game)
    {
        game.ShowLayer("GameFriendLayer", GAMEFRIENDLAYER_TYPE.REQUEST_HEART);
        yield return "hearts";
        // Two drags bring the list to its end, and the second's wait lets it come to rest.
        game.Drag(new System.Numerics.Vector2(0, -300), new(0, 500)).Drag(new System.Numerics.Vector2(0, -300), new(0, 500)).Wait(1);
        yield return "end";
        game.Back();
        // Filled while the window is closed, so that opening it again finds the 100 coins to
        // announce.
        FriendsState.Session.giftPopup = [Goods.Of(GoodsType.COIN, 100)];
        game.ShowLayer("GameFriendLayer", GAMEFRIENDLAYER_TYPE.REQUEST_HEART);
        yield return "gift";
    }

    [Shot("WakeUpFriendLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> WakeUpPage(Game game)
    {
        var page = game.ShowLayer("WakeUpFriendLayer").Get<WakeUpFriendLayer>("2");
        yield return "three";
        var data = FriendsState.Session.wakeUpFriendData!;
        // The counts must fall. Each pass cuts the list that the pass before left behind, so three
        // friends become one and then none; starting with 0 would leave nothing for a later
        // Take(1).
        foreach (var (count, name) in new[] { (1, "one"), (0, "none") })
        {
            data.dormantFriendList = [.. data.dormantFriendList!.Take(count)];
            // Draws the open page again from the shortened list.
            page.Initialize(null);
            yield return name;
        }
    }

    [Shot("WakeUpConfirmLayer", From = StartAt.Lobby)]
    private static void WakeUpConfirm(Game game)
    {
        game.ShowLayer("SarvoFriendLayer");
        game.Tap("tab/2").Tap("WakeUpButton");
    }

    [Shot("WakeUpResultLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> WakeUpResult(Game game)
    {
        game.CloseLobbyPopups();
        // Goes through the enum itself, so a new result type gets its own state without a change
        // here. The step back after each yield closes the window before the next one opens.
        foreach (var type in Enum.GetValues<WakeUpResultLayer.WakeUpResultType>())
        {
            game.ShowLayer("WakeUpResultLayer", type);
            yield return $"{type}".ToLowerInvariant();
            game.Back();
        }
    }
}
