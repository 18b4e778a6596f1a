using Pimbel.Server;

namespace Pimbel.Headless.Dev;

/// <summary>Unlocking a five-star Mopple and Tolmo with balls, from the roster's row to its animation, and the guide to the balls.</summary>
internal static class UnlockShots
{
    [Shot("MoppleUnlockLayer", Preset = "veteran")]
    private static IEnumerable<string> Unlock(Game game)
    {
        GiveBalls(game);
        game.ShowLayer(nameof(MoppleUnlockLayer), "P-5");
        game.Wait(1);
        yield return "Mopple";
        game.Tap("Button/Buy").WaitForLayer<RewardWindow>();
        game.Wait(2);
        yield return "Reward";
        game.Back().WaitForNoLayer();
        game.ShowLayer(nameof(MoppleUnlockLayer), "M-6", true);
        game.Wait(1);
        yield return "Tolmo";
    }

    [Shot("MoppleBallGuideLayer", Preset = "veteran")]
    private static IEnumerable<string> Guide(Game game)
    {
        game.ShowLayer(nameof(MoppleBallGuideLayer));
        game.Wait(1);
        yield return "Mopple";
        game.Back().WaitForNoLayer();
        game.ShowLayer(nameof(MoppleBallGuideLayer), true);
        game.Wait(1);
        yield return "Tolmo";
    }

    private static void GiveBalls(Game game)
    {
        game.Server.Edit(call =>
        {
            call.Wallet.Set(GoodsKind.MOPPLE_BALL_PELISA, 130);
            call.Wallet.Set(GoodsKind.PET_BALL_TOLMO, 150);
        });
        game.Call(ApiRequest.CreateHeart());
    }
}
