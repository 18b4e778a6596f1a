/*
 * Equips a profile picture and frame through the inventory and checks that the choice appears on
 * the profile card, the lobby marker and the stage's ranking strip, and in the server's stored
 * looks. Further journeys hide the nickname and look into another member's inventory. Cells are
 * tapped by their position in the list the screen reports, so the order of that list matters.
 * Restarts and a refused request show which state persists and which must stay unchanged.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Care;
using Pimbel.Server.Social;
using static Pimbel.RankingObjectItem;

namespace Pimbel.Headless.Journeys;

public sealed class InventoryJourneys
{
    /// <summary>
    /// The journey equips these two and the assertion helpers look for them, so the "dressed"
    /// preset must own both.
    /// </summary>
    private const string Picture = "portrait_cupcake";
    private const string Frame = "night";

    [Fact]
    public async Task AWornPictureAndFrameShowOnTheCardTheMarkerAndTheStripAlsoAfterARestart()
    {
        var game = await Game.Start(Preset.Named("dressed"));
        // The first visit to the inventory puts a tutorial on top, and the Back on the next line
        // closes it to reach the inventory.
        game.Tap("MyProfile/Open").Tap("FrameInventoryButton").WaitForLayer<SimpleTutorialLayer>();
        var inventory = game.Back().WaitForLayer<FrameInventoryLayer>();
        game.WaitUntilIdle();
        Assert.Equal(["", "portrait_rocket", "portrait_quib", Picture, "portrait_kitten"], inventory.PictureCells);

        // A cell's object is named by its index: portrait_cupcake is fourth in the list above, so
        // the path ends in Panel/3.
        game.Tap($"PictureListRoot/Panel/{IndexOf(inventory.PictureCells, Picture)}").Tap("PictureListRoot/OkButton").WaitUntilIdle();
        game.Tap("Tab/Frame").WaitUntilIdle();
        Assert.Equal(["NONE", "berry", Frame, "gold", "ocean", null], inventory.FrameCells);
        game.Tap($"FrameListRoot/Panel/{IndexOf(inventory.FrameCells, Frame)}").Tap("FrameListRoot/OkButton").WaitUntilIdle();
        Assert.Equal((Picture, Frame), (inventory.EquippedPicture, inventory.EquippedFrame));
        // Asks the server as well, since the screen could show a look that was never stored. The
        // tuple here has the frame first, unlike the line above.
        Assert.Equal((Frame, Picture), game.Server.Ask(call => (call.Section<ProfileLooks>().Frames.Worn, call.Section<ProfileLooks>().Pictures.Worn)));

        // The inventory has been seen, so nothing is new any more.
        game.Tap("FrameListRoot/CancelButton").WaitUntil(() => game.TopLayer is WorldMapProfileLayer);
        Assert.False(game.TopLayer!.Object.Get("Profile/Picture/FrameInventoryButton/NewTagSprite").ActiveSelf);
        AssertDressed(game, "Profile/Picture/Pic", "Profile/Picture/Profile_Box");
        game.Back().WaitForNoLayer();
        AssertDressed(game, "MyProfile/Frame/Pic", "MyProfile/Frame");
        AssertStripShowsThePlayer(game);

        // Nothing is equipped after this point, so the look seen from here on has to come from
        // what was kept.
        game.Restart();
        AssertDressed(game, "MyProfile/Frame/Pic", "MyProfile/Frame");
        Assert.Null(game.Find("MyProfile/Frame/New"));
        game.Tap("MyProfile/Open").WaitForLayer<WorldMapProfileLayer>();
        game.WaitUntilIdle();
        AssertDressed(game, "Profile/Picture/Pic", "Profile/Picture/Profile_Box");
        game.Back();
        AssertStripShowsThePlayer(game);
    }

    [Fact]
    public async Task AHiddenNicknameIsStoredAndNoOtherMembersListShowsIt()
    {
        var game = await Game.Start(Preset.Stage14);
        game.Tap("MyProfile/Open").Tap("Button/Me/Privacy").Tap("ShowNickNameToggle").WaitUntilIdle();
        Assert.False(game.Get<SettingLayer.ToggleWithCallbackButton>("ShowNickNameToggle").GetCurrentState());
        // The two privacy flags are separate: hiding the nickname must leave the profile itself
        // visible.
        Assert.Equal((true, false), game.Server.Ask(call => (call.Section<ProfilePrivacy>().ShowProfile, call.Section<ProfilePrivacy>().ShowNickname)));

        // Every list that describes the player to others carries the flag, and any row that is not the player's own hides the name.
        var player = game.Call(SocialRequests.GetGameFriendRanking()).Social().gameFriends!.Single(friend => ProfileCards.IsPlayer(friend.velmarId));
        Assert.False(player.showNickname);
        // Carries the player's nickname under a different second id, so the cell takes it for
        // somebody else's row and has to mask the name.
        var seenByOthers = new GameFriend(player.mid, "a member's view of the player") { nickname = player.nickname, showNickname = false };
        var cell = game.ShowTemplate("ProfileCell").GetComponent<BaseProfileUI>();
        cell.UpdateProfile(seenByOthers);
        Assert.Equal("****", game.Step().Text("Name"));

        // The player still sees their own name, and the popup remembers the choice.
        game.Back().Back().Restart().Tap("MyProfile/Open").WaitForLayer<WorldMapProfileLayer>();
        game.WaitUntilIdle();
        Assert.NotEqual("****", game.Text("Profile/Name"));
        game.Tap("Button/Me/Privacy");
        Assert.False(game.Get<SettingLayer.ToggleWithCallbackButton>("ShowNickNameToggle").GetCurrentState());
    }

    [Fact]
    public async Task AMembersInventoryCanOnlyBeLookedAtAndAFailedEquipLeavesTheLookAsItWas()
    {
        var game = await Game.Start(Preset.Named("dressed"));
        // A member with a frame is needed: otherwise the frame list below would have no owned
        // frame to show between NONE and the closing null.
        var member = Population.Rivals.First(person => person.Frame != "");
        game.ShowLayer("WorldMapProfileLayer", new GameFriend(member.Mid, member.VelmarId));
        game.Tap("FrameInventoryButton").WaitForLayer<SimpleTutorialLayer>();
        var inventory = game.Back().WaitForLayer<FrameInventoryLayer>();
        game.WaitUntilIdle();
        Assert.False(inventory.IsMine);
        Assert.False(inventory.Object.Get("PictureListRoot/OkButton").ActiveSelf);
        // With no OK button beside it, Cancel has to stand in the middle, at x = 0.
        Assert.Equal(0, inventory.Object.Get("PictureListRoot/CancelButton").LocalPosition.X);
        game.Tap("Tab/Frame").WaitUntilIdle();
        Assert.Equal(["NONE", member.Frame, null], inventory.FrameCells);
        // No tutorial is waited for this time, because the visit to the member's inventory has
        // already shown it.
        game.Back().Back().Tap("MyProfile/Open").Tap("FrameInventoryButton").Tap("Tab/Frame").WaitUntilIdle();

        // The server refuses a frame that the player does not own; the inventory closes and the player wears what they wore.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.PARAMETER_VALIDATION_FAILED), "/api/frame/change");
        var mine = game.WaitForLayer<FrameInventoryLayer>();
        game.Tap($"FrameListRoot/Panel/{IndexOf(mine.FrameCells, "gold")}").Tap("FrameListRoot/OkButton").WaitUntilIdle();
        // The refusal may or may not raise a popup; if one is up, it has to be dismissed before
        // the inventory can be seen to close.
        if (game.Find("PopupLayer") is not null)
            game.Tap("PopupLayer/Ok");
        game.WaitUntil(() => game.TopLayer is not FrameInventoryLayer);
        // "ocean" is the frame worn before the attempt. Server and client are both checked, as a
        // refused change could still linger in the client's user record.
        Assert.Equal("ocean", game.Server.Ask(call => call.Section<ProfileLooks>().Frames.Worn));
        Assert.Equal("ocean", game.User.activeFrameId);
    }

    /// <summary>
    /// Gives -1 for an id that is not listed, and the tap path built from it then names no cell.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string?> cells, string id) => cells.ToList().IndexOf(id);

    /// <summary>
    /// Steps one frame before reading, then expects the picture by its texture's name and the frame
    /// as a child of the box, here "night_basic".
    /// </summary>
    private static void AssertDressed(Game game, string picture, string box)
    {
        Assert.Equal(Picture, game.Step().Get<TextureWidget>(picture).Picture?.Name);
        Assert.Contains($"{Frame}_basic", game.Get(box).Children.Select(child => child.Name));
    }

    /// <summary>
    /// Finds the player's own row on the strip of stage 13 and accepts any widget whose name starts
    /// with "night_", not just the basic one. It ends with no layer open, so the caller can go on
    /// from the map.
    /// </summary>
    private static void AssertStripShowsThePlayer(Game game)
    {
        game.OpenStageInfo(13);
        var strip = game.Wait(2).WaitFor<BottomRankingObject>();
        var mine = strip.FriendRows.First(row => row.initType == InitType.MY_RANK);
        Assert.Equal(Picture, mine.Object.Get<TextureWidget>("ProfileMaskPanel/ProfileTexture").Picture?.Name);
        Assert.Contains(mine.Object.FindAllInChildren<Widget>(), widget => widget.Object.Name.StartsWith($"{Frame}_", StringComparison.Ordinal));
        game.Back().WaitForNoLayer();
    }
}
