/*
 * Announces three calendar events to the client and applies two of them when a stage starts. The
 * lobby and stage-view replies only describe the events that the calendar finds; GiveFreeBoosters
 * adds the items themselves, asking the calendar again at each start. Nothing is stored for the
 * player here.
 */
namespace Pimbel.Server.Shop;

/// <summary>The timed events that make a booster free or allow more hints, and the free boosters that they give at a stage's start.</summary>
public sealed class BoosterEventsFeature : Feature
{
    private const string AutoHintFree = "auto-hint-free";
    private const string EasyItemFree = "easy-item-free";
    private const string HintCapacityUp = "hint-capacity-up";

    /// <summary>Hints that one stage allows while the event runs; without it, two.</summary>
    private const int BoostedHints = 3;

    /// <summary>
    /// Only a stage's start reads these pairs; the lobby reply names its events one by one, so
    /// another free booster needs an entry in both places.
    /// </summary>
    private static readonly (string Event, GoodsKind Item)[] FreeTimes =
        [(AutoHintFree, GoodsKind.AUTO_HINT_ITEM), (EasyItemFree, GoodsKind.EASY_ITEM)];

    public override void Register(FeatureSetup on)
    {
        on.Reply<LobbyOpened>((call, _) => new
        {
            autoHintFreeTimeEvent = call.Calendar.Find(AutoHintFree)?.ToEvent(new { goodsType = GoodsKind.AUTO_HINT_ITEM }),
            easyItemFreeTimeEvent = call.Calendar.Find(EasyItemFree)?.ToEvent(new { goodsType = GoodsKind.EASY_ITEM }),
        });
        on.Reply<StageViewed>((call, viewed) => viewed.Mode is MainMapMode && call.Calendar.Find(HintCapacityUp) is { } run
            ? new { hintCapacityUpEvent = run.ToEvent(new { goodsType = GoodsKind.HINT_ITEM, limitedCount = BoostedHints, worldTypes = new[] { "NORMAL" } }) }
            : null);
        on.Event<StageStarting>(GiveFreeBoosters);
        on.Preset("booster-events", Preset.AtStage(20).WithEvent(AutoHintFree).WithEvent(EasyItemFree).WithEvent(HintCapacityUp));
    }

    private static void GiveFreeBoosters(Call call, StageStarting starting)
    {
        // Other modes, and main-map stages of another kind, get no free booster even while an
        // event runs.
        if (starting.Mode is not MainMapMode || starting.Map.Kind != StageKind.NORMAL)
        {
            return;
        }

        foreach (var (code, item) in FreeTimes)
        {
            // Each event is checked by itself, so two that run together give both items.
            if (call.Calendar.IsRunning(code))
            {
                starting.FreeBoosters.Add(item);
            }
        }
    }
}
