using Pimbel.Model;
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

// Escape is the back key, and the back key closes the window on top. A few windows keep it, each for a reason of its own.
public sealed class BackKeyJourneys
{
    private const string OwnButtonOnly = "closes by its own buttons only";

    /// <summary>The windows that stay when the back key is pressed, and why.</summary>
    private static readonly Dictionary<string, string> KeepTheBackKey = new()
    {
        ["AgeGateLayer"] = "the player's age must be given",
        ["WelcomeLayer"] = "the first Mopple must be chosen",
        ["LittleWorldWelcomeLayer"] = "the little world's first Mopple must be chosen",
        ["MarketReview_Layer"] = "the review prompt is answered by its buttons",
        ["GateFreePassLayer"] = "the gate's reply alone leads out of it",
        ["MoleGameInfoLayer"] = "the back key asks first whether to turn the bonus game down",
        ["MonsterTowerIntroLayer"] = "the tower's intro plays to its end or is skipped",
        ["TimeOverLayer"] = "the stage's end is answered by its buttons",
        ["TowerTimeOverLayer"] = "the stage's end is answered by its buttons",
        ["NoMatchLayer"] = "a board without a pair is answered by its buttons",
        ["TolmoMainLayer"] = OwnButtonOnly,
        ["PetHowToUpgradeLayer"] = OwnButtonOnly,
        ["ComebackRewardLayer"] = OwnButtonOnly,
        ["CouponLayer"] = OwnButtonOnly,
        ["ItemBackLayer"] = OwnButtonOnly,
        ["ExploreBurningResultLayer"] = OwnButtonOnly,
        ["LittleWorldGetBoardingpassLayer"] = OwnButtonOnly,
        ["LittleWorldRunInfoLayer"] = OwnButtonOnly,
        ["LittleWorldEarlyEndInfoLayer"] = OwnButtonOnly,
        ["LittleWorldEndInfoLayer"] = OwnButtonOnly,
        ["LittleWorldCouponLayer"] = OwnButtonOnly,
    };

    /// <summary>What the windows that show nothing without a subject are opened with here.</summary>
    private static readonly Dictionary<string, Func<object?[]>> Subjects = new()
    {
        ["TolmoInfoLayer"] = () => [TolmoInspector.instance.GetTolmoInfo("M-2"), TOLMO_INFO_CALL_TYPE.REWARD_INFO],
        ["PetInfoLayer"] = () => [PetInspector.instance.GetPetInfo("P-4"), PET_INFO_CALL_TYPE.REWARD_INFO],
        ["WorldBestRankingChangeLayer"] = () => [new GameResult().With(new WorldBestOfPlay { worldBestAchievement = new WorldBestAchievement { rank = 1 } }), (Action)(() => { })],
    };

    /// <summary>How long a window may take to settle, as its entrance plays or a reply comes, before the back key is pressed.</summary>
    private const float Settling = 3;

    /// <summary>
    /// Opens each window of the catalogue that shows here, given its subject where it needs one, and presses the back key once it has
    /// settled and any help page of a first visit has been closed. A window that closes itself for want of what it is about is passed over.
    /// </summary>
    [Fact]
    public async Task EveryWindowClosesOnTheBackKeyUnlessItKeepsItForAReason()
    {
        var game = await Game.StartBare(Preset.Veteran);

        // Opened bare, a window may miss what its own road would have given it; that is no business of the back key's.
        game.CollectsFaults = true;
        var (stayed, closed, walked) = (new List<string>(), new List<string>(), new List<string>());
        foreach (var name in SceneManager.mopplePopupInfo.Keys.Where(IsBuilt).Order(StringComparer.Ordinal))
        {
            game.TryWaitUntil(() => game.TopLayer is null && !SceneManager.instance.onPlayAnim, Settling);
            var layer = SceneManager.instance.ShowLayer(name, param: Subjects.TryGetValue(name, out var subject) ? subject() : null);
            game.Step();
            if (layer is null || !game.TryWaitUntil(() => !layer.IsOpening || layer.IsClosed, Settling) || layer.IsClosed)
            {
                CloseAll(game);
                continue;
            }

            if (layer is RewardWindow window)
            {
                window.InitializeWindow(RewardWindow.RewardFrom.Box, "2", Goods.Of(GoodsType.COIN, 100));
                window.Present();
            }

            walked.Add(name);
            game.Wait(Settling);
            game.CloseHelp();
            game.TryWaitUntil(() => layer.Closeable && game.TakesInput, Settling);
            game.CloseHelp();

            // One that went of itself meanwhile, as on its reply, or stands under what its reply brought, is passed over too.
            if (layer.IsClosed || game.TopLayer != layer)
            {
                walked.Remove(name);
                CloseAll(game);
                continue;
            }

            game.Back().Wait(2);
            (layer.IsClosed || layer.IsDestroyed ? closed : stayed).Add(name);
            CloseAll(game);
        }

        // Most of the catalogue shows bare; those that are about something are given it above.
        Assert.True(walked.Count > 100, $"Only {walked.Count} windows were walked.");
        Assert.Contains("TolmoInfoLayer", walked);
        Assert.Contains("WorldBestRankingChangeLayer", walked);
        Assert.DoesNotContain(stayed, name => !KeepTheBackKey.ContainsKey(name));
        Assert.DoesNotContain(closed, KeepTheBackKey.ContainsKey);
    }

    private static bool IsBuilt(string layer) =>
        (AssetBundleManager.instance.Find<Template>(SceneManager.mopplePopupInfo[layer], layer) ?? BuiltInAssets.Load<Template>(layer)) != null;

    private static void CloseAll(Game game)
    {
        Faults.Take();
        for (var left = 10; left > 0 && game.TopLayer is { } top; left--)
        {
            top.CloseSelf();
            game.Step(3);
        }

        // So may a page of the publisher's that one of them opened.
        for (var left = 3; left > 0 && VendorScreen.Front is { } page; left--)
        {
            page.Dismiss();
            game.Step(3);
        }

        Faults.Take();
    }
}
