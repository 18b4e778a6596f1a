/*
 * Plays the friend list in a headless game and compares what its rows show with the seeded
 * population and with the deeds the server has recorded. A journey opens the list either from the
 * lobby or directly with a mode, then waits for the game to settle before it reads any row. Taps
 * on a row go through the confirmation popup to the server, so the row's done mark and the stored
 * deed are two ends of the same action. The remaining journeys cover the names shown and the empty
 * list.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Social;

namespace Pimbel.Headless.Journeys;

public sealed class GameFriendJourneys
{
    /// <summary>
    /// Rows are reused while scrolling, so this checks both a row's position and the friend bound
    /// to it, first at one end and then at the other.
    /// </summary>
    [Fact]
    public async Task TheListScrollsEndToEndOverItsFewRowsAndAsksAFriendForAHeart()
    {
        var game = await Game.Start(Preset.Stage14);
        var list = game.ShowLayer<GameFriendLayer>("GameFriendLayer", GAMEFRIENDLAYER_TYPE.REQUEST_HEART);
        // Rebuilds the expected list independently of the screen: dormant friends are left out and
        // the highest stage comes first.
        var playing = Population.Friends.Where(friend => !friend.Dormant).OrderByDescending(friend => friend.Stage).ToList();
        Assert.Equal(playing.Select(friend => friend.Nickname), list.Friends.Select(friend => friend.nickname));
        // The full list needs one entry per friend plus the invitation; having fewer row objects
        // than that proves that scrolling must rebind them.
        Assert.True(list.Rows.Count < playing.Count + 1);
        Assert.DoesNotContain(list.Rows, row => row.IsInvitation);

        // Down to the end the last row becomes the invitation; back at the top the first friends return.
        for (var i = 0; i < 3; i++)
            game.Drag(new System.Numerics.Vector2(0, -300), new(0, 500)).Wait(1);
        // Indexes start at zero, so the invitation stands one past the last friend: with 10
        // friends they hold 0 to 9 and it holds 10.
        Assert.Contains(list.Rows, row => row.IsInvitation && row.index == playing.Count);
        // The rows must stay in unbroken order after reuse: five rows starting at index 6 have to
        // read 6, 7, 8, 9, 10.
        Assert.Equal([.. Enumerable.Range(list.Rows[0].index, list.Rows.Count)], list.Rows.Select(row => row.index));
        for (var i = 0; i < 3; i++)
        {
            game.Drag(new System.Numerics.Vector2(0, 200), new(0, -400)).Wait(1);
        }
        Assert.Equal(0, list.Rows[0].index);
        // The index alone could be right on a row that still holds another friend's data, so the
        // bound friend is checked too.
        Assert.Equal(playing[0].Nickname, list.Rows[0].gameFriend?.nickname);

        game.Tap(list.Rows[0].Object.Get("Friend/RequestHeart")).Tap("BtnOk").WaitUntilIdle();
        Assert.True(list.Rows[0].Object.Get("Friend/RequestHeartDone").ActiveSelf);
        // Assert.Single fails on no deed as well as on two, so one tap must have stored exactly
        // one request, addressed to the first friend.
        Assert.Equal(playing[0].Mid, Assert.Single(game.Server.Ask(call => call.Section<Friendships>().Deeds)).FriendMid);
        Assert.True(list.Closeable);
    }

    [Fact]
    public async Task AGiftAnnouncedAtLoginTurnsTheListToGiftsUntilItCloses()
    {
        var game = await Game.Start(Preset.Stage14);
        // Set before the list opens, because the pending gift has to override the REQUEST_HEART
        // mode passed on the next line.
        FriendsState.Session.giftPopup = [Goods.Of(GoodsType.COIN, 100)];
        var list = game.ShowLayer<GameFriendLayer>("GameFriendLayer", GAMEFRIENDLAYER_TYPE.REQUEST_HEART);
        Assert.Equal(GAMEFRIENDLAYER_TYPE.SEND_GIFT, list.Mode);
        Assert.True(list.Rows[0].Object.Get("Friend/SendItem").ActiveSelf);
        Assert.False(list.Rows[0].Object.Get("Friend/RequestHeart").ActiveSelf);
        game.Back().WaitForNoLayer();
        // Closing must consume the announcement, since the session outlives the layer.
        Assert.Null(FriendsState.Session.giftPopup);
    }

    /// <summary>The lobby's Gift gives the gift of the day, and its question shows that gift on the friend's picture, not a heart.</summary>
    [Fact]
    public async Task TheLobbysSendAsksAboutTheGiftThatGoesAndTheServerRecordsAGift()
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups().Tap("SendHeart");
        var list = game.WaitForLayer<GameFriendLayer>();
        game.WaitUntilIdle();
        Assert.Equal(GAMEFRIENDLAYER_TYPE.SEND_GIFT, list.Mode);
        // Read from the row before the popup opens, so the check follows whichever gift is on
        // offer instead of naming one.
        var onButton = list.Rows[0].Object.Get("Friend/SendItem/Gift").GetComponent<Sprite>().SpriteName;

        game.Tap(list.Rows[0].Object.Get("Friend/SendItem")).WaitForLayer<RequestItemPopupLayer>();
        // Inactive sprites are skipped: a heart that is merely hidden on the picture must not
        // count as shown.
        var badges = game.Get("RequestItemPopupLayer/Picture").FindAllInChildren<Sprite>(includeInactive: false).Select(sprite => sprite.SpriteName);
        Assert.DoesNotContain("icon_heart", badges);
        Assert.Contains(onButton, badges);
        game.Tap("BtnOk").WaitUntilIdle();
        Assert.Equal(LetterKind.BUDDY_GIFT, Assert.Single(game.Server.Ask(call => call.Section<Friendships>().Deeds)).Kind);
        Assert.True(list.Rows[0].Object.Get("Friend/SendItemDone").ActiveSelf);
    }

    /// <summary>A Korean game's friends have Korean names, in the lobby's list, on their cards and in the mail.</summary>
    [Fact]
    public async Task AKoreanPlayersFriendsGoByKoreanNames()
    {
        // The language is set at launch and the preset brings the letters that the second half
        // reads.
        var game = await Game.Start(Preset.Named("mail"), new() { Language = SystemLanguage.Korean });
        game.CloseLobbyPopups().Tap("SendHeart");
        var list = game.WaitForLayer<GameFriendLayer>();
        game.WaitUntilIdle();
        var playing = Population.Friends.Where(friend => !friend.Dormant).OrderByDescending(friend => friend.Stage).ToList();
        Assert.Equal(playing.Select(friend => friend.KoreanNickname), list.Friends.Select(friend => friend.nickname));
        Assert.Equal("유나", list.Rows[0].Object.Get<Label>("Friend/Name").Text);

        game.Back().WaitForNoLayer().Tap("Bottom/Post");
        // Letters without a sender or a display name yield null, and OfType drops them. The check
        // for emptiness below matters because Assert.All passes on an empty list.
        var senders = game.WaitForLayer<PostLayer>().ShownPosts.Select(post => post.sender?.displayName).OfType<string>().ToList();
        Assert.NotEmpty(senders);
        Assert.All(senders, name => Assert.DoesNotContain(name, letter => char.IsAsciiLetter(letter)));
    }

    // The server names a guest as no device does, and lists them among their friends all the same.
    [Fact]
    public async Task AGuestIsNoFriendOfTheirOwnAndSeesTheEmptyList()
    {
        // The guest's button shows where the store reviews the game.
        var game = await Game.Launch(Preset.New, new() { Settings = { ["device.platform"] = "ios", ["vendors.in-review"] = "true" } });
        // Signs in through the guest button and its confirmation; the user's id can be read only
        // once the World scene stands.
        game.Tap("Yes").WaitForScene("Intro").Wait(1).Tap("No").Tap("LoginButtons/Guest").Tap("Confirm/Ok").WaitForScene("World");
        Assert.True(SarvoGameManager.instance.isGuest);
        Assert.StartsWith("guest-", PimbelUtils.User!.mid, StringComparison.Ordinal);

        var list = game.WaitUntilIdle().ShowLayer<GameFriendLayer>("GameFriendLayer", GAMEFRIENDLAYER_TYPE.REQUEST_HEART);
        game.WaitUntilIdle();
        Assert.Empty(list.Friends);
        Assert.True(game.CanTap("GameFriendLayer/Empty/Button"));
        // The leaderboard holds a single entry, the guest's own, while the friend list above is
        // empty: the list has to recognise that entry as the player and drop it.
        var own = Assert.Single(SdkManager.instance.GetLeaderboard(SdkManager.StageLocationBoard)!.rankInfoes!);
        Assert.True(own.mine);
        Assert.True(ProfileCards.IsPlayer(own.velmarId));
    }

    [Fact]
    public async Task WithNoFriendTheListsButtonOpensTheInvitations()
    {
        var game = await Game.Start(Preset.Stage14);
        var list = game.ShowLayer<GameFriendLayer>("GameFriendLayer", GAMEFRIENDLAYER_TYPE.REQUEST_HEART);

        // A signed-in player always has friends here, so the list is emptied as a player without any sees it.
        game.WaitUntilIdle();
        // Both objects are switched by hand, so this covers where the button leads and not how the
        // list finds itself empty.
        list.emptyObj.SetActive(true);
        list.listObj.SetActive(false);
        game.Tap("GameFriendLayer/Empty/Button").WaitUntil(() => game.TopLayer is SarvoFriendLayer);
        Assert.IsType<SarvoFriendLayer>(game.TopLayer);
    }
}
