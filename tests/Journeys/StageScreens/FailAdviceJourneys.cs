using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>A stage lost twice in a row brings advice, and its button leads where the advice's kind buys.</summary>
public sealed class FailAdviceJourneys
{
    private const int Stage = Preset.ShowcaseStage;

    [Theory]
    [InlineData(FailRecommander.FailRecommandType.HAMMER_ITEM, "Hammer", "ItemBuy_Layer")]
    [InlineData(FailRecommander.FailRecommandType.HEART_EXTENDER, "Heart Extension", "OneStoreLayer")]
    [InlineData(FailRecommander.FailRecommandType.PET_SHOP, "A new Mopple", "MoppleMainLayer")]
    public async Task TheAdvicesButtonOpensWhereItsKindIsBought(FailRecommander.FailRecommandType kind, string title, string layer)
    {
        var game = await Game.Start(Preset.Showcase("short-clock"));
        game.CloseLobbyPopups();
        game.OpenStageInfo(Stage);
        Lose(game);
        Prefs.SetString($"FailRecommandItemQueue_{SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID)}", $"[{(int)kind}]");
        game.Tap("Center/Retry");
        Lose(game);
        game.WaitFor("FailRecommander");
        game.Wait(1);

        Assert.Equal(title, game.Text("FailRecommander/TitleLabel"));
        game.Tap("FailRecommander/BuyButton").WaitForLayer(layer);
    }

    private static void Lose(Game game)
    {
        game.TapReadyAndStart().WaitForLayer<TimeOverLayer>();
        game.Tap("TimeOverLayer/Close").WaitForLayer<ResultFailLayer>();
    }
}
