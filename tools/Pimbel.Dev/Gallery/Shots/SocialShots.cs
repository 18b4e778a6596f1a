/*
 * Stages the ranking strip, the mailbox, the profile cards and the questions asked about hearts
 * and friends. Shots with several pictures walk through tabs or reopen a window after each change,
 * since an edit to the server's letters is shown by opening the mailbox again. Two shots change
 * data behind the client: one trims the leaderboard that the client holds, the other removes
 * letters on the server. The rest use what the presets give, with friends named by their two ids.
 */
namespace Pimbel.Headless.Dev;

internal static class SocialShots
{
    [Shot("BottomRankingObject", From = StartAt.Lobby)]
    private static IEnumerable<string> Strip(Game game)
    {
        game.OpenStageInfo(13);
        game.Wait(1);
        yield return "friends";
        game.Tap("PageArrowRight");
        yield return "second";
        game.Tap("TabButton/World");
        yield return "world";
    }

    /// <summary>A player with a single friend on the stage's board.</summary>
    [Shot("BottomRankingObject.OneFriend", From = StartAt.Lobby)]
    private static void OneFriend(Game game)
    {
        game.OpenStageInfo(13);
        // Without a board to trim, this is passed over and the strip is rebuilt from what there
        // is.
        if (SdkManager.instance.GetLeaderboard(Constant.LEADERBOARD_STAGE_SCORE_RANK(13)) is { rankInfoes: { } board } leaderboard)
        {
            // Keeps the player's own entry and the first other one, best score first. The ranks
            // are then counted again from 1, so a friend at 1 and the player at 9 become 1 and 2,
            // without a gap.
            var kept = board.Where(entry => entry.mine).Concat(board.Where(entry => !entry.mine).Take(1)).OrderByDescending(entry => entry.score).ToList();
            foreach (var (index, entry) in kept.Index())
                entry.rank = index + 1;
            leaderboard.rankInfoes = kept;
        }

        // The strip is built once per stage window: build it again from the smaller board.
        var window = game.TopLayer!;
        BottomRankingObject.instance?.Close();
        // Read again after Close, so that the strip filled here is the current one. It is then
        // hung under the window, and so belongs to it as the first one did.
        var strip = BottomRankingObject.instance!;
        strip.InitAndShow(window.GetComponent<Panel>(), null);
        strip.Object.SetParent(window.Object);
        game.Wait(1.5f);
    }

    [Shot("PostLayer", From = StartAt.Lobby, Preset = "mail")]
    private static IEnumerable<string> Mailbox(Game game)
    {
        game.Tap("Bottom/Post");
        yield return "friends";
        game.Tap("Tab/Gift");
        yield return "gifts";
        game.Tap("receiveAll");
        yield return "all";
        game.Back();
        // The counts must fall: letters are only ever removed, so after leaving one there would be
        // no second to show.
        foreach (var kept in (int[])[2, 1])
        {
            game.Server.Edit(call => KeepFromFriends(call.Section<Server.Social.Mailbox>().Letters, kept));
            // The open mailbox is left and opened again, so that it shows the letters as they are
            // after the edit.
            game.Back().Tap("Bottom/Post");
            yield return $"friends{kept}";
        }

        game.Server.Edit(call => call.Section<Server.Social.Mailbox>().Letters.Clear());
        game.Back().Tap("Bottom/Post");
        yield return "empty";
    }

    /// <summary>
    /// Keeps the first letters from friends, up to the number given, and leaves the gifts alone.
    /// With five such letters and kept at 2, the last three go; with fewer than kept, none do.
    /// FindAll makes a list of its own, so removing from letters does not disturb the loop.
    /// </summary>
    private static void KeepFromFriends(List<Server.Social.Letter> letters, int kept)
    {
        foreach (var letter in letters.FindAll(letter => !letter.IsGift).Skip(kept))
            letters.Remove(letter);
    }

    [Shot("WorldMapProfileLayer", From = StartAt.Lobby, Preset = "dressed")]
    private static IEnumerable<string> Card(Game game)
    {
        game.Tap("MyProfile/Open");
        yield return "mine";
        game.Tap("Info/Tab/Treasure");
        yield return "treasures";
        game.Back();
        game.ShowLayer("WorldMapProfileLayer", new Model.GameFriend("100012", "9100012"));
        yield return "friend";
        game.Back();
        game.ShowLayer("WorldMapProfileLayer", new Model.GameFriend("100021", "9100021"));
        yield return "other";
        game.Back();
        // The same player as on the card before, now with a tower record as a further argument, so
        // the two pictures differ by the record alone.
        var tower = new UserTowerRecordInfo { finalScore = 1234560, finalFloor = 42, rank = 7, level = 12, expeditionTotalGrade = 18, maxExpeditionGrade = 35 };
        tower.userTowerExpeditions = [new() { moppleId = "B-3" }, new() { moppleId = "G-2" }, new() { moppleId = "F-4" }];
        game.ShowLayer("WorldMapProfileLayer", new Model.GameFriend("100021", "9100021"), tower);
        yield return "tower";
    }

    /// <summary>A player far on, with a Tolmo and treasures, and a member of the population who has both too.</summary>
    [Shot("WorldMapProfileLayer.Veteran", From = StartAt.Lobby, Preset = "veteran")]
    private static IEnumerable<string> VeteranCards(Game game)
    {
        game.Tap("MyProfile/Open");
        yield return "mine";
        game.Tap("Info_Tolmo/Tab/Tolmo");
        yield return "tolmo";
        game.Tap("Info_Tolmo/Tab/Treasure");
        yield return "treasures";
        game.Back();
        // The member is taken from the kit's sample, and both ids are read from it, so no fixed id
        // here has to match someone with a Tolmo and treasures.
        var member = Server.Social.MemberKit.Sample;
        game.ShowLayer("WorldMapProfileLayer", new Model.GameFriend(member.Mid, member.VelmarId));
        yield return "member";
        game.Tap("Info_Tolmo/Tab/Tolmo");
        yield return "memberTolmo";
        game.Tap("Info_Tolmo/Tab/Treasure");
        yield return "memberTreasures";
    }

    [Shot("RequestItemPopupLayer", From = StartAt.Lobby)]
    private static void Question(Game game)
    {
        // The question is reached through the stage's ranking: a row is tapped first, which brings
        // the button that sends a heart.
        game.OpenStageInfo(13);
        game.Wait(2).Tap("Ranks/Row2").Tap("Send_Heart");
    }

    [Shot("RequestItemPopupLayer.Gift", From = StartAt.Lobby)]
    private static void GiftQuestion(Game game)
    {
        game.CloseLobbyPopups().Tap("SendHeart").WaitForLayer<GameFriendLayer>();
        game.WaitUntilIdle().Tap("Row0/Friend/SendItem");
    }

    /// <summary>A friend's request for a heart, claimed from the mailbox: the heart has gone, and the player may tell them so.</summary>
    [Shot("RequestItemPopupLayer.Answer", From = StartAt.Lobby, Preset = "mail")]
    private static void Answer(Game game)
    {
        game.CloseLobbyPopups().Tap("Bottom/Post").WaitForLayer<PostLayer>();
        // Looks for the row by the kind of its letter and not by its place, so the order of the
        // mailbox does not matter. Rows without a letter are passed over. First throws when no
        // heart request is listed, so the preset must hold one.
        game.WaitUntilIdle().Tap(SceneObject.FindAllOfType<PostItem>().First(row => row.post?.postType == PostType.HEART_REQUEST).Get("FriendButton"));
        game.WaitForLayer<RequestItemPopupLayer>();
    }

    [Shot("InviteConfirm_Layer", From = StartAt.Lobby)]
    private static void Invitation(Game game) => game.CloseLobbyPopups().ShowLayer("InviteConfirm_Layer", "100013", "Alma");
}
