namespace Pimbel.Headless.Dev;

internal static class FriendListBench
{
    /// <summary>A steady flick, turned back at either end, so that rows keep being moved and filled again.</summary>
    private const float UnitsPerFrame = 12;

    private const int FramesEachWay = 90;

    [Bench("friend-list-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.Start(Preset.Stage14);
        var list = game.ShowLayer<GameFriendLayer>("GameFriendLayer", GAMEFRIENDLAYER_TYPE.REQUEST_HEART);
        bench.Frames(game, frame =>
        {
            var down = frame / FramesEachWay % 2 == 0;
            list.friendsPanel.Momentum = new Vector2(0, (down ? 1 : -1) * UnitsPerFrame * GameTime.StepsPerSecond);
            return false;
        });
    }
}
