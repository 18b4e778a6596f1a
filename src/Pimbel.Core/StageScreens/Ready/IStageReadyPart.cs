namespace Pimbel;

/// <summary>
/// What a feature adds to the ready screen: what it takes of the screen's parameters before the items are built, its marks on the
/// items' buttons after, its dress of the start button, and what it offers as the start is pressed. Any number of features give one
/// (<c>on.Adds</c>), asked in the order of registration.
/// </summary>
public interface IStageReadyPart
{
    /// <summary>Takes what this feature reads of the screen's parameters, before the items' buttons are built.</summary>
    void Take(StageReadyLayer ready, object?[]? param)
    {
    }

    /// <summary>Marks the items' buttons, once they are built and filled.</summary>
    void MarkItems(StageReadyLayer ready, object?[]? param)
    {
    }

    /// <summary>Dresses the start button, where the mode shows no admission of its own: a gauge of the hearts spent, as the bonus game's.</summary>
    void DressStart(StageReadyLayer ready)
    {
    }

    /// <summary>True when something of this feature takes the place of the start that the player pressed, as a prize that it has earned.</summary>
    bool TakesStart(StageReadyLayer ready) => false;

    /// <summary>
    /// True when this feature offers something before the start or the ad that the player pressed, and has opened it; <paramref name="goOn"/>
    /// goes on with what was pressed if the player turns it down.
    /// </summary>
    bool OffersFirst(StageReadyLayer ready, Action? goOn) => false;

    /// <summary>The start spends a heart, as the stage begins.</summary>
    void HeartSpent(StageReadyLayer ready)
    {
    }
}

/// <summary>
/// The hearts that a start lacks, which the ready screen offers when the server refuses it for want of one, and the mailbox that
/// holds a heart that an ad has earned. The hearts' shop answers it; where nothing answers, the refusal stands as the server's.
/// </summary>
public interface IReadyHearts
{
    static IReadyHearts? Running => ClientFeatures.Game.Answer<IReadyHearts>();

    /// <summary>Offers the hearts, and has the start tried again once the player has chosen. False when the offer cannot open.</summary>
    bool Offer(StageReadyLayer ready);

    /// <summary>Opens the mailbox on the heart that an ad has earned.</summary>
    void ShowInMailbox();
}

/// <summary>The window that confirms the use of a pass on a new stage, which the ready screen's button opens; the pass's shop answers it.</summary>
public interface IStagePassConfirm
{
    static IStagePassConfirm? Running => ClientFeatures.Game.Answer<IStagePassConfirm>();

    /// <summary>Asks the player to use a pass, and calls <paramref name="use"/> as they confirm.</summary>
    void Confirm(Action use);
}

/// <summary>The sale that a reply brings in place of what was asked, as a start refused for want of hearts; the sales answer it.</summary>
public interface IReplySale
{
    static IReplySale? Running => ClientFeatures.Game.Answer<IReplySale>();

    ConditionalSale? Of(Result reply);
}
