/*
 * Shows the level-up window with different targets and materials, the windows that belong to it,
 * and some offers over the Mopple hub. Most methods call Open to get a window that is ready and
 * Place to fill its slots, then tap on or leave it as it is. Place goes to the slot object
 * directly instead of through the selection window, which has its own shots. The preset's roster
 * has to contain the ids used here.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The level-up screen in its states, its presentation, its confirmation and the popups around it.</summary>
internal static class LevelUpShots
{
    private const string Target = "B-4";
    private const string TolmoTarget = "M-6";

    [Shot("MoppleLevelUpLayer", Preset = "levelup")]
    private static IEnumerable<string> Screen(Game game)
    {
        var layer = Open(game, Target);
        yield return "Empty";

        // Fills slots 0, 1 and 2 in that order: one Mopple, then two quibs.
        Place(layer, "B-3", GoodsType.EXP_QUIB_TWO, GoodsType.EXP_QUIB_ONE);
        game.Wait(1);
        yield return "Placed";

        game.Tap("Start").WaitForLayer<MoppleLevelUpConfirmLayer>();
        game.Tap("Buy").Wait(1.5f);
        yield return "Pipe";
        // Reaches 4.7 seconds after the purchase, 1.5 + 3.2. The wait after this shot is for the
        // window to be free again, as the rest of the presentation has no fixed length here.
        game.Wait(3.2f);
        yield return "LevelUp";
        game.WaitUntil(() => !layer.isBusy).Wait(0.5f);
        yield return "After";
    }

    // The lucky burst and label, played over the record as it stands.
    [Shot("MoppleLevelUpLayer.Lucky", Preset = "levelup", Settle = 0)]
    private static void Lucky(Game game)
    {
        var layer = Open(game, Target);
        Place(layer, GoodsType.EXP_QUIB_ONE);
        // With the previous level made equal to the current one, the result shows no rise in
        // level. ShowResult is called with a result made here, so nothing is bought.
        layer.levelPrev = layer.levelCurrent;
        layer.ShowResult(new MopplesLevelUpResult { luckyExpRate = 1.5 });
        game.Wait(0.9f);
    }

    [Shot("MoppleLevelUpLayer.X2", Preset = "levelup-x2")]
    private static void Doubled(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.MOPPLE_LEVELUP);
        // The event comes from the shop's reply and is put into the session before Open, because
        // the window has to find it there when it is built.
        MoppleState.Session.moppleLevelUpExpX2Event = game.Call(ShopRequests.Shop("mopplespin")).Mopples().moppleLevelUpExpX2Event;
        Place(Open(game, Target), GoodsType.EXP_QUIB_THREE);
    }

    [Shot("MoppleLevelUpLayer.Materials", Preset = "levelup")]
    private static void Materials(Game game)
    {
        Open(game, Target);
        game.Tap("Slots/1").WaitForLayer<MoppleSelectLayer>();
    }

    /// <summary>The Mopples that may take the target's place, which are few.</summary>
    [Shot("MoppleLevelUpLayer.Target", Preset = "levelup")]
    private static void Candidates(Game game)
    {
        Open(game, Target);
        game.Tap("Change").WaitForLayer<MoppleSelectLayer>();
    }

    [Shot("MoppleLevelUpLayer.Tolmo", Preset = "levelup")]
    private static void Tolmo(Game game)
    {
        var layer = Open(game, TolmoTarget, tolmo: true);
        // A Tolmo target takes its materials through OnChangeTolmo, so Place, which calls
        // OnChangeMopple, cannot be used.
        layer.moppleSlot.OnChangeTolmo(0, new MoppleLevelUpMaterialInfo { moppleId = "M-1" });
        layer.moppleSlot.OnChangeTolmo(1, new MoppleLevelUpMaterialInfo { goodsType = GoodsType.EXP_QUIB_ONE });
    }

    [Shot("MoppleLevelUpLayer.Full", Preset = "levelup", Settle = 4)]
    private static void Full(Game game)
    {
        var layer = Open(game, Target);
        // Five materials for slots 0 to 4, Mopples and quibs mixed.
        Place(layer, "B-3", "B-2", "B-1", GoodsType.EXP_QUIB_THREE, GoodsType.EXP_QUIB_TWO);
    }

    [Shot("MoppleLevelUpConfirmLayer", Preset = "levelup")]
    private static void Confirm(Game game)
    {
        Place(Open(game, Target), "B-3", GoodsType.EXP_QUIB_ONE);
        game.Tap("Start").WaitForLayer<MoppleLevelUpConfirmLayer>();
    }

    // Over the Mopple hub.
    [Shot("MoppleMaxLayer")]
    private static IEnumerable<string> Max(Game game)
    {
        // The hub has to be open first: each pass below ends by waiting until it is the top layer
        // again.
        RosterShots.OpenHub(game);
        foreach (var (type, product) in ((MoppleMaxLayerShowType, string?)[])
                 [(MoppleMaxLayerShowType.NORMAL, "TP002"), (MoppleMaxLayerShowType.PREMIUM, "TP001"),
                  (MoppleMaxLayerShowType.SPECIFIC_MOPPLE, null), (MoppleMaxLayerShowType.Multi, "TP006")])
        {
            // The product comes before the type here, the other way round from the pairs in the
            // list. The specific Mopple has no product and passes null.
            game.ShowLayer("MoppleMaxLayer", product, type);
            game.Wait(0.5f);
            yield return type.ToString();
            game.Tap("Button").WaitUntil(() => game.TopLayer is MoppleMainLayer, what: "the Mopple hub");
        }
    }

    [Shot("ExpQuibInfoLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Quib(Game game)
    {
        game.CloseLobbyPopups();
        game.ShowLayer("ExpQuibInfoLayer", Goods.Of(GoodsType.EXP_QUIB_TWO, 3));
        yield return "Owned";
        game.Tap("Close").WaitForNoLayer();
        // The same window with a count of 0, after 3 above, to show a quib the player does not
        // own.
        game.ShowLayer("ExpQuibInfoLayer", Goods.Of(GoodsType.EXP_QUIB_THREE, 0));
        yield return "None";
    }

    [Shot("MoppleLevelupCollecitonLayer")]
    private static void Collection(Game game) => RosterShots.OpenHub(game).ShowLayer("MoppleLevelupCollecitonLayer",
        Localization.Get("Text.Desc.Mopple.RemainReward"), PopupLayer.PopupType.CONFIRM, null, null, Pivot.Center);

    private static MoppleLevelUpLayer Open(Game game, string id, bool tolmo = false)
    {
        // Marked as shown before the window opens, so that the tutorial does not cover it and take
        // the taps.
        PimbelUtils.SetTutorialShown(TutorialType.MOPPLE_LEVELUP);
        // The third argument is passed for a Tolmo and left out otherwise, so the plain call has
        // two arguments and not a false at the end.
        var layer = tolmo
            ? game.ShowLayer<MoppleLevelUpLayer>("MoppleLevelUpLayer", id, null, true)
            : game.ShowLayer<MoppleLevelUpLayer>("MoppleLevelUpLayer", id, null);
        // IsReady says that the window can take materials; the 1.2 seconds after it are for its
        // opening movement.
        game.WaitUntil(() => layer.IsReady).Wait(1.2f);
        return layer;
    }

    /// <summary>
    /// The position in the list is the slot's index. A string is taken as a Mopple's id and
    /// anything else is cast to GoodsType, so "B-3" followed by EXP_QUIB_ONE puts a Mopple in slot
    /// 0 and a quib in slot 1, and an argument of another type throws. An empty list changes
    /// nothing.
    /// </summary>
    private static void Place(MoppleLevelUpLayer layer, params object[] materials)
    {
        for (var i = 0; i < materials.Length; i++)
        {
            var material = materials[i] is string id
                ? new MoppleLevelUpMaterialInfo { moppleId = id }
                : new MoppleLevelUpMaterialInfo { goodsType = (GoodsType)materials[i] };
            layer.moppleSlot.OnChangeMopple(i, material);
        }
    }
}
