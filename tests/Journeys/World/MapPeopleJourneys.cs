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
        Assert.All(friends, friend => Assert.NotEqual(mine, friend.Object.Get<Sprite>("Face").SpriteName));
    }
}
