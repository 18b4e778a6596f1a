/*
 * Serves the treasure book and the magic slots, and carries a chest from a stage's start to its
 * clear. HideChest may write a chest's name into the play's Promises; OpenChest reads it back on a
 * clear and grants pieces of one treasure, so a chest is paid out only if the start promised it.
 * Levels and slots live in the player's TreasureShelf section, which the grants, the slot changes
 * and the user record share. Slots 1 and 2 open by purchase, and RefuseSlotOutOfTurn checks those
 * as they start.
 */
namespace Pimbel.Server.Mopples;

/// <summary>The treasure book, the magic slots, and the chests in which pieces turn up on the board.</summary>
public sealed class TreasuresFeature : Feature
{
    private const string ChestPromise = "treasureChest";

    /// <summary>While it runs, chests turn up more often, and the world reply says so.</summary>
    internal const string RateUpEvent = "treasure-rate-up";

    /// <summary>What each slot must be bought with; the first is free.</summary>
    private static readonly GoodsKind?[] SlotKeys = [null, GoodsKind.TREASURE_SLOT_2, GoodsKind.TREASURE_SLOT_3];

    /// <summary>The offers that open slots 1 and 2, in that order.</summary>
    private static readonly string[] SlotOffers = ["TS002", "TS003"];

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/treasure/book", _ => Book());
        on.Get("/api/treasure/myTreasure", call =>
        {
            call.Reply.IncludeUser();
            return WireObject.Of(Book(), new { products = SlotOffers.Select(id => Offer.Get(id).ToProduct()) });
        });
        on.Get("/api/treasure/changeSlot", ChangeSlot);
        on.Event<PurchaseStarting>(RefuseSlotOutOfTurn);
        on.Reward(RewardKind.Treasure, (call, grant) => Shelf(call).Give(call, grant));
        on.Reply<StageStarted>(HideChest);
        on.Reply<StageCleared>((call, cleared) => OpenChest(call, cleared.Outcome));
        on.Reply<LobbyOpened>((call, _) => call.Calendar.Find(RateUpEvent) is { } run ? new { treasureEvent = run.ToEvent() } : null);
        on.Preset(RateUpEvent, Preset.Stage14.WithEvent(RateUpEvent));
        on.User(call => new
        {
            ownTreasures = Shelf(call).Owned.Keys.Select(Shelf(call).Describe),
            activeTreasures = Shelf(call).Slots.Select(Shelf(call).Describe),
        });
    }

    // Slots open in turn, and each only once.
    private static void RefuseSlotOutOfTurn(Call call, PurchaseStarting starting)
    {
        // TS002 gives 1 and TS003 gives 2, which index SlotKeys directly. Any other offer gives -1
        // + 1 = 0, so its purchase is left alone.
        var slot = Array.IndexOf(SlotOffers, starting.Offer.Id) + 1;
        if (slot > 0)
        {
            Refusal.Unless(!call.Wallet.Has(SlotKeys[slot]!.Value), ErrorCode.PRODUCT_NOT_AVAILABLE);
            // Slot 1 passes here, as the slot before it has no key; slot 2 needs TREASURE_SLOT_2
            // in the wallet.
            Refusal.Unless(SlotKeys[slot - 1] is not { } before || call.Wallet.Has(before), ErrorCode.PRODUCT_NOT_AVAILABLE);
        }
    }

    private static TreasureShelf Shelf(Call call) => call.Section<TreasureShelf>();

    private static object Book() => new { treasureBook = Cast.Treasures.Select((sheet, index) => sheet.ToBookEntry(order: index + 1)) };

    // A treasure that is in another slot changes places with the one that it replaces.
    private static void ChangeSlot(Call call)
    {
        var (shelf, id) = (Shelf(call), call.Text("treasureId"));
        var slot = call.Int("slot", max: TreasureShelf.SlotCount - 1);
        Refusal.Unless(SlotKeys[slot] is not { } key || call.Wallet.Has(key), ErrorCode.LACK_OF_ITEM);
        // The level is tested first, so the sheet is looked up only for an id that has progress on
        // the shelf.
        Refusal.Unless(shelf.ProgressOf(id).Level > 0 && Cast.Treasure(id).IsMagic, ErrorCode.PARAMETER_VALIDATION_FAILED);

        // The old content has to move before the slot is overwritten: with [A, B, C], putting C in
        // slot 0 first copies A to slot 2 and ends as [C, B, A]. An id that is in no slot gives
        // -1, and the treasure it replaces just leaves.
        if (Array.IndexOf(shelf.Slots, id) is >= 0 and var oldSlot)
        {
            shelf.Slots[oldSlot] = shelf.Slots[slot];
        }

        shelf.Slots[slot] = id;
        call.Reply.IncludeUser();
    }

    /// <summary>
    /// Treasures that the player's cleared stages have unlocked and that are still below the level
    /// cap.
    /// </summary>
    private static TreasureSheet[] Findable(Call call) => [.. Cast.Treasures.Where(sheet =>
        sheet.UnlockStage <= call.Player.Progress.MaxClearedStage && Shelf(call).ProgressOf(sheet.Id).Level < TreasureSheet.LevelCap)];

    private static object? HideChest(Call call, StageStarted started)
    {
        var percent = Cast.Rules.ChestPercent + new Loadout(call, started.Map, started.Play).Characters(MoppleSkill.TREASURE)
            + (call.Calendar.IsRunning(RateUpEvent) ? Cast.Rules.ChestRateUpPercent : 0);
        // The roll comes last, so it is made only on a NORMAL stage of the main map with something
        // left to find.
        if (started is not { Mode: MainMapMode, Map.Kind: StageKind.NORMAL } || Findable(call) is [] || !Loadout.Roll(call, percent))
        {
            return null;
        }

        var chest = call.Random.PickWeighted(Cast.Rules.Chests, kind => kind.Weight);
        started.Play.Promises[ChestPromise] = chest.Name;
        return new { gameStartResult = new { treasureBoxType = chest.BoxType } };
    }

    private static object? OpenChest(Call call, StageOutcome outcome)
    {
        var promised = outcome.Play.Promises.GetValueOrDefault(ChestPromise);
        // Findable is asked again because the player's treasures may have changed since the start;
        // if none is left, the promised chest pays nothing.
        if (Array.Find(Cast.Rules.Chests, kind => kind.Name == promised) is not { } chest || Findable(call) is not [_, ..] findable)
        {
            return null;
        }

        // More stars make a treasure rarer: between one of 1 star and one of 4, the weights are 1
        // and 0.25, so the first turns up four times in five.
        var found = call.Random.PickWeighted(findable, sheet => 1.0 / sheet.Stars);
        // The grant reaches the shelf through the Treasure handler that Register sets.
        var grant = call.Grant(Reward.Of(RewardKind.Treasure, found.Id, chest.Pieces));
        return new { gameResult = new { treasurePieceResult = WireObject.Of(grant.TreasurePieces, new { chest.BoxType }) } };
    }
}
