/*
 * Registers the collecting events' windows with the client: the bundle paired with each layer, the
 * layers that cover the menu, the deep links and the left menu entry. Layer names are plain
 * strings repeated across these calls, so renaming a layer means changing it in each call that
 * lists it.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the collecting events' windows.</summary>
internal sealed class CollectingEventsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("PUZZLE", MenuSlot.Left, "EventProgress"));
        on.Adds(new MenuBalloonPlace("PUZZLE_2", MenuSlot.Left, "EventProgress/Puzzle2"));
        on.Layers(ASSET_BUNDLES.WORLD_SETTING, "EventPuzzle2PopupLayer");
        on.Layers(ASSET_BUNDLES.WORLD_UI, "EventAlphabetLayer", "EventPuzzleLayer", "EventSpecialLayer", "EventPuzzleLayer2");
        on.CoverMenu("EventAlphabetLayer", "EventPuzzleLayer", "EventPuzzleLayer2", "EventSpecialLayer");
        on.DeepLink("eventalphabet", "EventAlphabetLayer");
        on.DeepLink("eventpuzzle", "EventPuzzleLayer");
        on.DeepLink("eventpuzzle2", "EventPuzzleLayer2");
        on.DeepLink("eventspecial", "EventSpecialLayer");
        on.MenuEntry(MenuSlot.Left, EventProgressButton.Template, order: 0);
    }
}
