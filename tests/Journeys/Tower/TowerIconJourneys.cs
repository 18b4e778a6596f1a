namespace Pimbel.Headless.Journeys;

/// <summary>The tower icon's note of the day, which stands over the map beside the menu's column.</summary>
public class TowerIconJourneys
{
    [Fact]
    public async Task TheDaysNoteStaysWhileTheMapRestsAndGivesWayOnceItMoves()
    {
        var game = await Game.Start(Preset.Named("tower"));
        game.CloseLobbyPopups();
        var note = game.Get<MonsterTowerWorldIcon>("Left/MonsterTowerWorldIcon").Find("desc")!;

        // Left alone, the lobby keeps it; the note is the day's news, not a flash.
        game.Wait(30);
        Assert.True(note.ActiveInTree);

        // A stage that the player scrolls to may lie under it.
        game.DragMap(300);
        Assert.False(note.ActiveSelf);

        // It says its word once a day.
        game.Restart();
        game.CloseLobbyPopups().Wait(1);
        Assert.False(game.Get<MonsterTowerWorldIcon>("Left/MonsterTowerWorldIcon").Find("desc")!.ActiveSelf);
    }
}
