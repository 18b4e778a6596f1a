/*
 * Opens the world navigator from the lobby's cloud button, and the list of sectors from there, and
 * checks what they show, where they stand and where their jumps lead. Places come from
 * Game.PointOf, in coordinates whose right edge is 360 and where a y from -640 to 640 counts as in
 * sight. The waits after taps and drags let the panels come to rest before anything is read.
 */
using Pimbel.Common;
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public class NavigatorJourneys
{
    /// <summary>
    /// Stage 155 lies in world 11, stages 151 to 165, which is the first world of the second
    /// sector.
    /// </summary>
    private static Preset InSectorTwo => Preset.AtStage(155);

    [Fact]
    public async Task TheNavigatorListsTheSectorAndJumpsToAWorld()
    {
        var game = await Game.Start(Preset.Veteran);
        game.Tap("frames/cloud").Wait(1);
        // A world has 15 stages, so world 6 runs from 5 × 15 + 1 = 76 to 90. Each stage counts for
        // at most 3 stars, 45 in all, and the sum is taken from the server's record to check the
        // client's label.
        int stars = game.Server.Ask(call => Enumerable.Range(76, 15).Sum(stage => Math.Min(3, call.Player.Progress.GradeOf(stage))));
        Assert.Equal($"{stars}", game.Text("grid/6/star_bar/star_label"));
        Assert.Equal("navi_back_now", game.Get<Sprite>("grid/7/back").SpriteName);
        Assert.NotNull(game.Find("grid/8/locked"));

        // Far enough for the ten rows to come round. The list ends at -320, with the button to every world below it.
        game.Drag(new Vector2(270, 400), new Vector2(270, -500)).Wait(2);
        Assert.True(game.CanTap("grid/11_next"));
        for (int swipe = 0; swipe < 3; swipe++)
            game.Drag(new Vector2(270, -280), new Vector2(270, 440)).Wait(2);
        Assert.True(game.CanTap("grid/0_prev"));

        game.Tap("grid/2").Wait(1).WaitForLobby();
        Assert.False(game.Get<WorldNavigator>("WorldNavigator").IsOpen);
        Assert.Null(game.Find("Dim"));
        // World 2 begins at stage 16. Its gate only has to be within the screen's height, not at
        // an exact point.
        Assert.InRange(Game.PointOf(game.Lobby.FindStageGate(16)!.Object).Y, -640, 640);
        Assert.True(game.CanTap("Setting"));
    }

    [Fact]
    public async Task TheWorldsButtonAppearsWholeAndInItsPlace()
    {
        // It once slid in from beyond the screen's right edge, and stood cut there for the first second of every lobby.
        const float screenEdge = 360, cloudHalfWidth = 64;
        var game = await Game.Start(Preset.AtStage(5));
        var cloud = game.WaitFor("frames/cloud");
        // The first place is taken as soon as the cloud exists, and 20 more follow a tenth of a
        // second apart, so a slide during the first two seconds would be caught.
        List<float> places = [Game.PointOf(cloud).X];
        for (var step = 0; step < 20; step++)
            places.Add(Game.PointOf(game.Wait(0.1f).Get("frames/cloud")).X);

        // The position is the cloud's centre, so half its width is added to get its right edge;
        // the centre may be at 296 at most.
        Assert.All(places, x => Assert.InRange(x + cloudHalfWidth, 0, screenEdge));
    }

    [Fact]
    public async Task TheOpenListStaysOnTheScreenAboveTheBottomBarAndBackClosesIt()
    {
        // The rows keep the kit's margin from the edge, and the button to every world stands clear of the bar's buttons' touch areas.
        const float screenEdge = 360, margin = 16, rowHalfWidth = 95, buttonHalfHeight = 38, touchHalfHeight = 36;
        var game = await Game.Start(Preset.Veteran);
        game.Tap("frames/cloud").Wait(1);

        var navigator = game.Get<WorldNavigator>("WorldNavigator");
        var rows = navigator.Object.FindAllInChildren<Sprite>().Where(sprite => sprite.Object.Name == "back" && sprite.Object.ActiveInTree).ToList();
        Assert.NotEmpty(rows);
        // With the margin and half a row's width taken off, a row's centre may be at 360 - 16 - 95
        // = 249 at most.
        Assert.All(rows, row => Assert.InRange(Game.PointOf(row.Object).X + rowHalfWidth, 0, screenEdge - margin));
        var barTop = Game.PointOf(game.Find("Setting")!).Y + touchHalfHeight;
        // The button's lower edge must be above the upper edge of the touch area, so the two
        // centres have to be more than 38 + 36 = 74 apart.
        Assert.True(Game.PointOf(game.Find("AllSectors")!).Y - buttonHalfHeight > barTop, $"the button's foot above {barTop}");

        // The first Back is used up by the open list and brings no layer. Only the second, with
        // the list closed, brings the popup.
        game.Back().Wait(1);
        Assert.False(navigator.IsOpen);
        Assert.Null(game.TopLayer);
        game.Back();
        game.WaitForLayer<PopupLayer>();
    }

    [Fact]
    public async Task TheSectorListLeadsBackToTheFirstSectorAndOnAgain()
    {
        var game = await Game.Start(InSectorTwo);
        game.Tap("frames/cloud").Wait(1).Tap("grid/10_prev").WaitForLayer<SelectSectorLayer>();
        Assert.Equal(("Adventure 2", "Stage 151 ~ 180"), (game.Text("island/t"), game.Text("func/s")));
        // The arrows exist only where there is a sector to go to: the second has no func/ar, and
        // the first, reached next, has no func/al.
        Assert.Null(game.Find("func/ar"));

        game.Tap("func/al").Wait(1.5f);
        Assert.Equal("Adventure 1", game.Text("island/t"));
        Assert.Null(game.Find("func/al"));
        game.Tap("World9").WaitForNoLayer().WaitForLobby();
        Assert.Equal(1, game.Lobby.CurrentSector);
        // World 9 begins at stage 8 × 15 + 1 = 121.
        Assert.InRange(Game.PointOf(game.Lobby.FindStageGate(121)!.Object).Y, -640, 640);

        game.Tap("frames/cloud").Wait(1).Tap("AllSectors").Tap("func/ar").Tap("World11").WaitForNoLayer().WaitForLobby();
        Assert.Equal(2, game.Lobby.CurrentSector);
        // Visiting another sector and coming back must not change the active stage in the server's
        // record.
        Assert.Equal(155, game.Server.Player.ActiveStage);
        game.TapStage(155).WaitForLayer(Constant.LayerName.STAGE_INFO_LAYER);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Adventure 2", "Stage 151 ~ 180", "WORLD 11", "stage 151~165")]
    [InlineData(SystemLanguage.Korean, "2번째 모험", "스테이지 151 ~ 180", "월드 11", "스테이지 151~165")]
    public async Task TheSectorListSpeaksThePlayersLanguage(
        SystemLanguage language, string adventure, string stages, string world, string worldStages)
    {
        var game = await Game.Start(InSectorTwo, new() { Language = language });
        game.Tap("frames/cloud").Wait(1).Tap("grid/10_prev").WaitForLayer<SelectSectorLayer>();
        Assert.Equal((adventure, stages), (game.Text("island/t"), game.Text("func/s")));
        Assert.Equal((world, worldStages), (game.Text("World11/actived/no"), game.Text("World11/actived/stages")));
    }

    [Fact]
    public async Task ATapBesideTheListClosesIt()
    {
        var game = await Game.Start(Preset.Stage14);
        // The list stands at the right of the screen, so a point left of the centre misses it.
        game.Tap("frames/cloud").Wait(1).TapAt(-100, 0).Wait(1);
        Assert.False(game.Get<WorldNavigator>("WorldNavigator").IsOpen);
        Assert.Empty(game.Layers);
        Assert.Null(game.Find("Dim"));
    }
}
