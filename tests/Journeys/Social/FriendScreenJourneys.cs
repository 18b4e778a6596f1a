using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Social;

namespace Pimbel.Headless.Journeys;

// What the game itself never feeds, and what goes wrong: messenger-friend rows, unknown receivers, failed requests.
public sealed class FriendScreenJourneys
{
    [Fact]
    public async Task AttachedMessengerFriendsFillTheRowsAndARowInvitesItsFriendOnce()
    {
        var game = await Game.Start(Preset.Stage14);
        var invitable = SdkManager.instance.invitableFriends;
        Assert.Equal(Population.Acquaintances.Select(person => person.Mid), invitable.Select(friend => friend.uuid));

        // Attached before the reply, the rows take the friends; an empty list hides them all; after it, nothing changes.
        var screen = OpenWhileWaiting(game, screen =>
        {
            screen.AttachVelmarFriends([.. invitable.Take(1)]);
            Assert.Equal([true, false], screen.Rows.Select(row => row.Object.ActiveSelf));
            Assert.False(screen.Get("1/Filler").ActiveSelf);
            screen.AttachVelmarFriends([]);
            Assert.All(screen.Rows, row => Assert.False(row.Object.ActiveSelf));

            // The rows' band is the picture's while nobody is listed.
            Assert.True(screen.Get("1/Filler").ActiveSelf);
            screen.AttachVelmarFriends([.. invitable.Take(2)]);
        });
        screen.AttachVelmarFriends([.. invitable.Skip(2).Take(2)]);
        Assert.Equal([invitable[0].nickname, invitable[1].nickname], screen.Rows.Select(row => row.Object.Name));

        game.Tap(screen.Rows[0].Object.Get("Invite")).Tap("BtnOk").WaitForLayer<CommonRewardLayer>();
        // The heart's notice, then the first step's, and the popup is gone.
        var heart = game.TopLayer;
        game.Tap("CommonRewardLayer/Ok").WaitUntil(() => game.TopLayer is CommonRewardLayer step && step != heart && !step.IsOpening);
        game.Tap("CommonRewardLayer/Ok").WaitUntil(() => game.TopLayer is SarvoFriendLayer);
        Assert.True(screen.Rows[0].IsInvited);
        Assert.Contains(invitable[0].uuid, SharedData.instance.velmarInvited);
        Assert.Contains(invitable[0].uuid!, game.Server.Ask(call => call.Section<Friendships>().Invited));
        Assert.False(screen.Rows[1].IsInvited);
    }

    [Fact]
    public async Task AnInvitationToSomeoneTheMessengerDoesNotKnowFailsAsARefusedOneDoes()
    {
        var game = await Game.Start(Preset.Stage14);
        // On the list, but with no messenger profile to send to.
        var stranger = new SdkFriend { uuid = "nobody", nickname = "Nobody", supportedDevice = true };
        SdkManager.instance.invitableFriends.Add(stranger);
        var screen = OpenWhileWaiting(game, screen => screen.AttachVelmarFriends([stranger]));

        game.Tap(screen.Rows[0].Object.Get("Invite")).Tap("BtnOk").WaitUntil(() => game.TopLayer is SarvoFriendLayer);
        Assert.True(screen.Closeable);
        Assert.False(screen.Rows[0].IsInvited);
        Assert.Empty(SharedData.instance.velmarInvited);
        game.Back().WaitForNoLayer();
    }

    [Fact]
    public async Task ClosingTheMessengersPickerInvitesNobodyAndSaysNothing()
    {
        var game = await Game.Start(Preset.Stage14);
        game.Tap("Invite").WaitForLayer<SarvoFriendLayer>();
        game.WaitUntilIdle().Tap("InviteButton").WaitFor<Vendors.VendorList>();
        game.Back().WaitUntilIdle();
        Assert.IsType<SarvoFriendLayer>(game.TopLayer);
        Assert.Null(game.Find("PopupLayer"));
        Assert.Empty(game.Server.Ask(call => call.Section<Friendships>().Invited));
    }

    [Fact]
    public async Task AFailedFriendsRequestClosesTheScreenInsteadOfLeavingItWaitingUnseen()
    {
        var game = await Game.Start(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/social/friends/velmar");
        game.Tap("Invite").WaitUntilIdle();
        if (game.Find("PopupLayer") is not null)
            game.Tap("PopupLayer/Ok");
        game.WaitUntil(() => game.TopLayer is not SarvoFriendLayer);
        Assert.DoesNotContain(game.LayerNames, name => name == "SarvoFriendLayer");
        game.Tap("MyProfile/Open").WaitForLayer<WorldMapProfileLayer>();
    }

    // The rows are filled only while the screen still waits for its reply.
    private static SarvoFriendLayer OpenWhileWaiting(Game game, Action<SarvoFriendLayer> attach)
    {
        game.LatencyFrames = 30;
        var screen = SceneManager.instance.ShowLayer<SarvoFriendLayer>("SarvoFriendLayer")!;
        game.Step();
        attach(screen);
        game.LatencyFrames = 0;
        game.WaitUntil(() => !screen.IsOpening).WaitUntilIdle();
        return screen;
    }

    [Fact]
    public async Task TheOwnCardReadsTreasuresFromTheUserRecordAsItNowStands()
    {
        var game = await Game.Start(Preset.Stage14);
        var card = game.Tap("MyProfile/Open").WaitForLayer<WorldMapProfileLayer>();
        game.WaitUntilIdle();

        // The card's reply is out of date once a treasure changes elsewhere: the slot must not read past its end.
        game.User.activeTreasures = [new UserTreasure { treasureId = "TR-2", level = 3 }, new UserTreasure(), new UserTreasure()];
        card.Profile.activeTreasures = [];
        Assert.Equal("TR-2", card.ShownTreasures[0].treasureId);
        card.OnTreasureInfo(2);
        card.OnTreasureInfo(5);
        Assert.IsType<WorldMapProfileLayer>(game.TopLayer);

        // A slot's own button on the player's card leads to the treasure screen.
        game.Tap("Info/Tab/Treasure").Tap("Info/TreasureInfo/Slot0/BtnChange");
        game.WaitForLayer<TreasureMainLayer>();
    }
}
