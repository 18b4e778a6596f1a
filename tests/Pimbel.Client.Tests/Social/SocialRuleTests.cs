/*
 * Checks the rules by which the social screens sort, measure and label: frames and pictures, the
 * invitation track, friends to wake and reward labels. The tests call static methods on made-up
 * data without starting a game, and those about waiting pass the present time in, so the day of
 * the run doesn't matter.
 */
using Pimbel.Model;

namespace Pimbel.Client.Tests.Social;

public sealed class SocialRuleTests
{
    [Fact]
    public void TheFrameGridPutsNoFrameFirstThenNewOnesThenByOrderAndFillsItsLastRow()
    {
        ProfileFrame[] owned = [new() { frameId = "a", order = 3 }, new() { frameId = "b", order = 1 }, new() { frameId = "c", order = 2 }, new() { frameId = "d", order = 0 }];
        var cells = FrameInventoryLayer.FrameGrid(owned, ["c"]);
        // Frame c is new because its id is in the second argument, so it passes d, whose order is
        // lower. That makes five cells, and a null fills the row up to six.
        Assert.Equal(["NONE", "c", "d", "b", "a", null], cells.Select(cell => cell?.frameId));
        Assert.True(cells[1]!.isNew);
    }

    [Theory]
    [InlineData(true, new[] { "", "new", "first", "second" })]
    [InlineData(false, new[] { "new", "first", "second" })]
    public void OnlyThePlayersOwnPictureGridOffersTheirPhoto(bool mine, string[] expected)
    {
        // The new picture comes first in spite of its order of 9. The empty id is the cell for the
        // player's photo.
        UserProfilePicture[] owned = [new() { id = "second", order = 2 }, new() { id = "new", order = 9, newItem = true }, new() { id = "first", order = 1 }];
        Assert.Equal(expected, FrameInventoryLayer.PictureGrid(owned, mine).Select(picture => picture.id));
    }

    // Steps of 3, 5, 10 and 7 invited: the bars end at their goals or at the count.
    [Theory]
    [InlineData(7, 2, 0.7f)]
    [InlineData(0, 0, 0f)]
    [InlineData(12, -1, 1f)]
    [InlineData(3, 1, 0.3f)]
    public void TheTrackFillsToTheCountAndTheNextStepToReachIsTheCurrentOne(int count, int current, float fill)
    {
        int[] goals = [3, 5, 10];
        var (fractions, measured) = InvitationRewardsPanel.Measure(goals, count);
        Assert.Equal([0.3f, 0.5f, 1f], fractions);
        Assert.Equal(fill, measured, 3);
        // The current step is the index of the first goal above the count: 7 gives 2, 3 has
        // already reached its goal and gives 1, and 12 is past them all and gives -1. The fill is
        // the count over the last goal, at most 1.
        Assert.Equal(current, InvitationRewardsPanel.CurrentStep(goals, count));
    }

    [Theory]
    [InlineData(36, 2)]
    [InlineData(24, 1)]
    [InlineData(1, 1)]
    [InlineData(24 * 7, 7)]
    public void AFriendAskedRecentlyWaitsWholeDaysRoundedUp(int hours, int days)
    {
        var now = new DateTime(2026, 1, 7, 10, 0, 0, DateTimeKind.Local);
        // 36 hours are a day and a half and give 2, while exactly 24 give 1.
        Assert.Equal(days, WakeUpFriendItem.DaysLeft(now.AddHours(hours), now));
    }

    [Fact]
    public void AskableFriendsComeFirstFurthestOnThenTheSoonestThenByName()
    {
        var now = DateTime.SpecifyKind(new DateTime(2026, 1, 7, 10, 0, 0), DateTimeKind.Local);
        // Negative days become a stamp of -1, which marks a friend who can be asked now.
        long At(double days) => days < 0 ? -1 : PimbelUtils.DateTimeToJavaTimestamp(now.AddDays(days));
        WakeUpGameFriend Friend(string name, int stage, double days) => new(new GameFriend("1", name) { nickname = name, activeStage = stage }, At(days));
        // Cy and Bo can be asked and stand by stage, 40 before 2. Among those waiting, Di's 1.5
        // days go before Amy's 3.2 although Amy's stage is higher.
        List<WakeUpGameFriend> friends = [Friend("Zed", 5, 3.5), Friend("Amy", 9, 3.2), Friend("Bo", 2, -1), Friend("Cy", 40, -1), Friend("Di", 7, 1.5)];
        friends.Sort((a, b) => WakeUpGameFriend.Compare(a, b, now));
        Assert.Equal(["Cy", "Bo", "Di", "Amy", "Zed"], friends.Select(friend => friend.nickname));
    }

    [Theory]
    [InlineData(GoodsType.COIN, "x500")]
    [InlineData((GoodsType)7, ".Short")]
    public void TheItemLabelUsesTheShortNameForTheGoodsThatHaveOne(GoodsType type, string part)
    {
        var label = ItemInvitationReward.ItemLabel(Goods.Of(type, 500));
        // For type 7 the label is expected to hold the text's key itself, Text.Item.7.Name.Short;
        // for coins only the amount is checked.
        Assert.Contains(part == ".Short" ? $"Text.Item.{(int)type}.Name.Short" : part, label, StringComparison.Ordinal);
    }
}
