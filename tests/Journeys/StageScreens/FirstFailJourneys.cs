/*
 * Lets a stage run out untouched and compares the first four rows of the fail screen's friends
 * strip with the server's ranking. The stage is entered either through its windows or directly,
 * and the names are checked in two languages.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>A new player's first lost stage shows the friends who have played it, at the server's scores, however the stage was entered.</summary>
public sealed class FirstFailJourneys
{
    private const int Stage = 4;

    [Theory]
    [InlineData(SystemLanguage.English, true)]
    [InlineData(SystemLanguage.Korean, true)]
    [InlineData(SystemLanguage.English, false)]
    public async Task TheFirstFailRanksTheFriendsWhoPlayedTheStage(SystemLanguage language, bool throughTheWindows)
    {
        var game = await Game.Start(Preset.AtStage(Stage), new GameOptions { Language = language });
        game.CloseLobbyPopups();
        if (throughTheWindows)
            game.StartStage(Stage);
        else
            game.PlayStage(Stage);
        // No tile is matched, so the wait must outlast the stage's whole clock.
        game.Tap(game.WaitForLayer<TimeOverLayer>(seconds: 200).Object.Get("anchor/Close"));
        game.WaitForLayer<ResultFailLayer>();
        game.Wait(2);

        var ranking = game.Server.Ask(call => StageRanking.Of(call, Stage));
        // With fewer than four rows the comparison below could pass on a short or even empty
        // strip.
        Assert.True(ranking.Count >= 4);
        Assert.Equal(
            ranking.Take(4).Select(row => (row.Rank, NameIn(language, row.Friend!), $"{row.Score:N0}")),
            BottomRankingObject.instance!.FriendRows.Take(4)
                .Select(row => (row.rank, row.Get<Label>("NameLabel").Text, row.Get<Label>("ScoreLabel").Text)));
        // A player who has only lost has no score to rank, so no row may be their own.
        Assert.All(BottomRankingObject.instance.FriendRows, row => Assert.Equal(RankingObjectItem.InitType.FRIEND_RANK, row.initType));
    }

    // A Korean game's friends go by their Korean names.
    private static string NameIn(SystemLanguage language, Person friend) =>
        language == SystemLanguage.Korean && friend.KoreanNickname != "" ? friend.KoreanNickname : friend.Nickname;
}
