/*
 * Checks how people are shown: photos on recycled widgets, frames, the Mopple that stands in for a
 * missing photo, and the profile card of another member. Some tests start a bare game and show one
 * template or layer by itself, while the others play from a full start. The expected values come
 * from the managers, the population or the server's member kit, and are compared with the
 * pictures, names and texts in the scene.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public sealed class ProfileJourneys
{
    /// <summary>
    /// The next person shown has no photo, has a URL that is not accepted as a photo, or has a
    /// chosen picture. The first two must leave the widget empty, the third must show that picture.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("file:///etc/hostname", null)]
    [InlineData("", "portrait_kitten")]
    public async Task ARecycledWidgetNeverGetsThePhotoOfWhoeverItShowedBefore(string nextUrl, string? nextPicture)
    {
        var game = await Game.StartBare(Preset.Stage14);
        var (photos, url) = (ProfilePhotoManager.instance, SdkManager.instance.sdkFriends.Values.First().profileImageUrl);
        var widget = game.ShowTemplate("ProfileCell").Get<TextureWidget>("Texture");

        photos.LoadPhoto(url, widget);
        // Called while the first download is still under way. The widget now belongs to someone
        // else, and the late photo must not land on it.
        photos.LoadMember(nextPicture, nextUrl, widget);
        var shown = widget.Picture;
        Assert.Equal(nextPicture is null, shown is null);
        // Idling and stepping give the first download time to finish. Same compares references,
        // and two nulls count as the same, so the one check covers the empty cases too.
        Assert.Same(shown, game.WaitUntilIdle().Step(5).Get<TextureWidget>("Texture").Picture);

        // The download was not wasted: it is there at once for the next who asks.
        photos.LoadPhoto(url, widget);
        Assert.NotNull(widget.Picture);
    }

    [Fact]
    public async Task ACellFollowsThePlayersFrameOnlyWhileItShowsThePlayer()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var cell = game.ShowTemplate("ProfileCell").GetComponent<BaseProfileUI>();
        // Steps a frame before reading, so that decorations exchanged by the last call have taken
        // their places.
        IEnumerable<string> Decorations() => game.Step().Get("Box").Children.Select(child => child.Name);

        // Carrying the player's own velmarId makes the cell theirs. The sync that follows must
        // therefore replace the gold frame with the ocean one.
        cell.UpdateProfile(new GameFriend { velmarId = SdkManager.instance.velmarId, frameId = "gold" });
        ProfileFrameLoader.SyncMyFrameObject("ocean");
        Assert.Equal(["ocean_basic"], Decorations());

        // With another id the cell is someone else's: it keeps its berry frame, matched in spite
        // of the capitals, when the player changes to night.
        cell.UpdateProfile(new GameFriend { velmarId = "7", nickname = "Shy", frameId = "BERRY", contestTitle = GoodsType.TOWER_TITLE_C });
        ProfileFrameLoader.SyncMyFrameObject("night");
        Assert.Equal(["berry_basic", "king_title_13"], Decorations());
        // The friend was built without showNickname, so the name is masked although a nickname is
        // set.
        Assert.Equal("****", game.Text("Name"));
    }

    [Fact]
    public async Task APlayerWithoutAPhotoIsTheirOwnMoppleWhereverTheyAreShown()
    {
        var game = await Game.Start(Preset.AtStage(30));
        Assert.Equal("G-3", PimbelUtils.User!.GetEquipPet()!.moppleId);
        // The one picture that the places below must show. They are compared by reference, so a
        // look-alike would not pass.
        var face = PetInspector.instance.GetTextureSmall("G-3");
        Assert.NotNull(face);

        game.ShowLayer("WorldMapProfileLayer");
        Assert.Same(face, game.WaitForLayer<WorldMapProfileLayer>().Get<TextureWidget>("Profile/Picture/Pic").Picture);
        game.Back().WaitUntilIdle();

        // The cell of the ranking strip, the rank change and the catch-up card.
        var cell = game.ShowTemplate("RankProfile").GetComponent<RankProfileUI>();
        cell.InitializeMine(1200);
        Assert.True(cell.Get("ProfileMaskPanel").ActiveSelf);
        Assert.Same(face, cell.Get<TextureWidget>("ProfileMaskPanel/ProfileTexture").Picture);

        // The page about the Mopple's own tiles and gift shows this player's Mopple, a frog, not the fox.
        SimpleTutorialLayer.ShowTutorial(isReplay: true, [TutorialType.PET]);
        // The page opens with a loading text. Waiting for a body that is neither empty nor that
        // text ensures that its real content is read.
        var page = game.WaitUntil(() => VendorScreen.Front is VendorPage { Body.Text.Length: > 0 } shown
            && shown.Body.Text != Localization.Get("Vendor.Page.Loading")).Get<VendorPage>("VendorPage");
        Assert.Equal("G-3_s", page.Icon.SpriteName);
        Assert.Same(face, Assets.Find<Picture>("G-3_s"));
    }

    [Fact]
    public async Task AFriendAskedForAHeartAnswersByMail()
    {
        var game = await Game.Start(Preset.Stage14);
        var friend = Population.Friends.First();
        game.ShowLayer("WorldMapProfileLayer", new GameFriend(friend.Mid, friend.VelmarId));
        game.Tap("Request_Heart").WaitForLayer<RequestItemPopupLayer>();
        Assert.Equal("Ask for a heart", game.Text("RequestItemPopupLayer/Ribbon/Title"));
        // Cancelling must leave the button usable, so the same request is made again and
        // confirmed; only then is the button disabled.
        game.Tap("BtnCancel").Tap("Request_Heart").Tap("BtnOk").WaitFor("Request_Heart/Button_Disable");

        game.Back().AdvanceClock(TimeSpan.FromMinutes(21)).Tap("Bottom/Post");
        // Single also fails if the one request has brought two answers.
        var answer = game.WaitForLayer<PostLayer>().ShownPosts.Single(post => post.postType == PostType.HEART_REQUEST_REPLY);
        Assert.Equal(friend.Mid, answer.sender?.mid);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task AMembersCardShowsTheirMoppleTolmoAndTreasuresAsTheServerKeepsThem(SystemLanguage language)
    {
        var game = await Game.Start(Preset.Stage14, new GameOptions { Language = language });
        var member = Server.Social.MemberKit.Sample;
        // The server's kit is turned into JSON so that its values can be read by property name and
        // compared with the card's texts, without repeating any number here.
        var kit = System.Text.Json.JsonSerializer.SerializeToNode(new
        {
            mopple = Server.Social.MemberKit.Mopple(member),
            treasures = Server.Social.MemberKit.Treasures(member),
            tolmo = Server.Social.MemberKit.Tolmo(member),
        })!;
        game.ShowLayer("WorldMapProfileLayer", new GameFriend(member.Mid, member.VelmarId));
        var card = game.WaitForLayer<WorldMapProfileLayer>();
        game.WaitUntilIdle().Wait(0.5f);

        Assert.False(card.Get("Info").ActiveSelf);
        Assert.Equal($"Lv.{kit["mopple"]!["level"]}", game.Text("Info_Tolmo/MoppleInfo/Top/Level/Label"));
        Assert.Equal(PetInspector.instance.GetMoppleName(member.MoppleId), game.Text("Info_Tolmo/MoppleInfo/Name"));
        // The button to change the Mopple has no place on another member's card, so it must be
        // hidden here, as it must on the treasure slots below.
        Assert.False(card.Object.FindInChildren<MoppleInfo>()!.btnChange.ActiveSelf);

        game.Tap("Info_Tolmo/Tab/Tolmo");
        var tolmoId = $"{kit["tolmo"]!["petId"]}";
        // Makes sure that the client knows the Tolmo named by the server before its name is looked
        // up.
        Assert.NotNull(TolmoInspector.instance.GetTolmoInfo(tolmoId));
        Assert.Equal(Localization.Get($"Text.Tolmo.{tolmoId}.Name"), game.Text("Info_Tolmo/TolmoInfo/Name"));
        Assert.Equal($"{kit["tolmo"]!["userPet"]!["level"]}", game.Text("Info_Tolmo/TolmoInfo/SpineTop/Level/Label"));

        // Each slot opens the treasure that the server says is in it, at that member's level, not the player's.
        game.Tap("Info_Tolmo/Tab/Treasure");
        // Slots and treasures both count from zero, so Slot1 belongs to the second entry.
        var second = kit["treasures"]![1]!;
        Assert.Equal(TreasureInspector.instance.GetTreasureNameString($"{second["treasureId"]}"), game.Text("Info_Tolmo/TreasureInfo/Slot1/Equip/Name"));
        Assert.False(card.Get("Info_Tolmo/TreasureInfo/Slot1/BtnChange").ActiveSelf);
        game.Tap("Info_Tolmo/TreasureInfo/Slot1/Equip");
        var info = game.WaitForLayer<TreasureInfoLayer>();
        // The level comes from the member's entry, so a window that fell back on the player's own
        // treasure would show here.
        Assert.Equal((int)second["level"]!, info.ShownLevel);
        Assert.Equal(card.ShownTreasures[1].treasureId, $"{second["treasureId"]}");
    }
}
