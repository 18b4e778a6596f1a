using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Social;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// One cap for hearts: a friend's heart is taken only below it, by a tap or by Claim all alike, while a reward may carry the hearts past
/// it, and the top bar counts what the server's wallet holds, the surplus beside the cap.
/// </summary>
public sealed class HeartCapJourneys
{
    private const int Cap = HeartRules.BasicLimit;

    private static Person Maple => Population.Friends.First();

    [Theory]
    [InlineData(Cap - 1)]
    [InlineData(Cap)]
    [InlineData(Cap + 4)]
    public async Task AFriendsHeartWaitsForRoomByEitherRoadAndTheTopBarCountsTheWallet(int hearts)
    {
        var game = await Game.Start(Preset.Stage14);
        game.Server.Edit(call =>
        {
            call.Wallet.Set(GoodsKind.HEART, hearts);
            call.Section<Mailbox>().Letters.Clear();
            call.PostFrom(Maple, LetterKind.HEART, Reward.Of(GoodsKind.HEART));
            call.PostFrom(Population.Friends.Skip(1).First(), LetterKind.HEART, Reward.Of(GoodsKind.HEART));
        });
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        AssertTopBar(game, hearts);

        // Claim all takes one heart while there is room below the cap, and then no more; at the cap or past it, none.
        var taken = hearts < Cap ? 1 : 0;
        game.Tap("receiveAll").WaitForLayer<CommonRewardLayer>();
        if (taken == 0)
            Assert.Contains(game.Texts(), text => text.Contains("hearts only while there is room", StringComparison.Ordinal));
        game.Tap("CommonRewardLayer/Ok").WaitUntilIdle();
        Assert.Equal(hearts + taken, game.Server.Player.Hearts);
        Assert.Equal(2 - taken, game.Server.Ask(call => call.Section<Mailbox>().Letters.Count(letter => letter.HoldsHearts)));

        // A tap on the heart that is left says the hearts are full, and the letter stays for later.
        game.WaitForLayer<PostLayer>();
        game.Tap(SceneObject.FindAllOfType<PostItem>().First(row => row.post?.postType == PostType.HEART).Get("FriendButton"));
        game.WaitForLayer<CommonRewardLayer>();
        Assert.True(game.Get("CommonRewardLayer/Body/Content/Max").ActiveSelf);
        Assert.Equal(hearts + taken, game.Server.Player.Hearts);
        AssertTopBar(game, hearts + taken);
    }

    private static void AssertTopBar(Game game, int hearts)
    {
        Assert.Equal($"{Math.Min(hearts, Cap)}", game.Text("Top/Heart/Count/Amount"));
        if (hearts >= Cap)
            Assert.Equal(hearts == Cap ? "FULL" : $"{hearts - Cap}", game.Text("Top/Heart/Time"));
        Assert.Equal(hearts > Cap, game.Find("Top/Heart/Time/+")?.ActiveSelf ?? false);
    }
}
