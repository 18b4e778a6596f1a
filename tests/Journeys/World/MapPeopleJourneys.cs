/*
 * Drives the world map of a running game and checks whose picture appears where, and whose card a
 * tap opens. Each test starts its own game from the stage 14 preset, then reads scene objects
 * directly and compares them with the user's own data or with the server's population of friends.
 */
using Pimbel.Server;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class MapPeopleJourneys
{
    [Fact]
    public async Task ANewPlayerIsTheirOwnMoppleAndNoFriendNearbyWearsIt()
    {
        var game = await Game.Start(Preset.Stage14);
        game.Wait(1);
        var mine = $"{game.User.GetEquipPet()!.moppleId}_s";

        var me = game.Get<MyProfileItem>("MyProfile");
        Assert.Equal(mine, me.Object.Get<Sprite>("Frame/Face").SpriteName);
        Assert.False(me.Object.Get("Frame/Pic").ActiveSelf);

        var friends = SceneObject.FindAllOfType<WorldProfileUI>().Where(marker => marker.gameFriendData is not null).ToList();
        Assert.NotEmpty(friends);
        // Assert.All passes on an empty list, so the check above that some friends were found is
        // what gives this one its meaning.
        Assert.All(friends, friend => Assert.NotEqual(mine, friend.Object.Get<Sprite>("Face").SpriteName));
    }

    [Fact]
    public async Task ThePlayersOwnPictureAndAFriendsOnTheMapOpenTheirCards()
    {
        var game = await Game.Start(Preset.Stage14);
        var own = game.Tap("MyProfile/Open").WaitForLayer<WorldMapProfileLayer>();
        Assert.Equal(WorldMapProfileLayer.ProfileTarget.MINE, own.Target);
        game.Back().WaitForNoLayer();

        var friend = Population.Friends.First(friend => friend.Stage < 14);
        var stack = game.ScrollToStage(friend.Stage).Object.FindInChildren<FriendProfileItem>(includeInactive: false)!;
        // A folded stack needs a tap and half a second to unfold before a picture in it can be
        // tapped; an open one is left alone.
        if (stack.folded)
            game.Tap(stack.Get("Stack")).Wait(0.5f);
        var picture = stack.Object.FindAllInChildren<WorldProfileUI>().Single(shown => shown.gameFriendData?.velmarId == friend.VelmarId);
        var card = game.Tap(picture).WaitForLayer<WorldMapProfileLayer>();
        game.WaitUntilIdle();
        Assert.Equal((WorldMapProfileLayer.ProfileTarget.FRIEND, friend.VelmarId), (card.Target, card.Profile.velmarId));
    }
}
