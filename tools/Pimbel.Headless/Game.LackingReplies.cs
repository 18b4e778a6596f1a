using Pimbel.Server;

namespace Pimbel.Headless;

// A road from a request to a screen, with its reply lacking what the screen reads.
public sealed partial class Game
{
    /// <summary>
    /// The replies that a road must take as it takes a refusal: a success with nothing in it, one without the section that the screen
    /// reads (carried out all the same), and the refusal itself, as faults for <see cref="ServerFault.Parse"/>.
    /// </summary>
    public static IEnumerable<object[]> LackingReplies(string section) => [["empty"], [$"without:{section}"], ["GENERAL_ERROR"]];

    /// <summary>Leaves a record of items used in a stage that was left unsaved, which rides on the next stage's details.</summary>
    public Game LeaveUnfinishedStageRecord()
    {
        Prefs.SetString(PendingProgress.UsedItemsKey, "HINT");
        Prefs.Save();
        return this;
    }

    /// <summary>Whether the record of <see cref="LeaveUnfinishedStageRecord"/> is still on the device, to go with the next request.</summary>
    public static bool HoldsUnfinishedStageRecord => Prefs.HasKey(PendingProgress.UsedItemsKey);

    /// <summary>
    /// Waits for the popup that a lacking reply brings, with no layer of <typeparamref name="T"/> shown behind it, and reads it away;
    /// then no such layer may be left, and the stack must be free.
    /// </summary>
    public Game ReadAwayTheFailure<T>() where T : WindowBase
    {
        WaitUntil(() => TopLayer is PopupLayer && CanTap("PopupLayer/Ok"), what: "the failure's popup");
        while (TopLayer is PopupLayer && CanTap("PopupLayer/Ok"))
        {
            // A window that asked for the reply may still be closing under the popup, but none shows.
            if (Layers.OfType<T>().Any(layer => !layer.IsOpening && !layer.IsClosed))
                throw Failure($"{typeof(T).Name} opened behind the failure: {string.Join(", ", LayerNames)}.");
            Tap("PopupLayer/Ok").WaitUntilIdle();
        }

        if (Layers.OfType<T>().Any(layer => !layer.IsClosed))
            throw Failure($"{typeof(T).Name} opened after the failure: {string.Join(", ", LayerNames)}.");
        if (!StackIsFree)
            throw Failure($"The stack stayed held after the failure: {string.Join(", ", LayerNames)}.");
        return this;
    }
}
