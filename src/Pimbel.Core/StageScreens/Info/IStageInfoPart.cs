namespace Pimbel;

/// <summary>
/// What a feature adds to the stage's information screen: what it reads of the stage's details, its badges, its marks on the start
/// buttons and what it offers once the window shows. Any number of features give one (<c>on.Adds</c>), and each is asked in the order
/// of registration; a part does only what it has to.
/// </summary>
public interface IStageInfoPart
{
    /// <summary>Reads this feature's part of the stage's details, which have come with a map that can be played, before anything shows.</summary>
    void Take(StageInfoLayer info, Result detail)
    {
    }

    /// <summary>The badges over a boss stage's panel.</summary>
    void ShowOnBoss(StageInfoLayer info)
    {
    }

    /// <summary>The badges of a normal stage: on the frame, or in their compact forms on the panel of a crowded mission stage.</summary>
    void ShowOnStage(StageInfoLayer info, bool isCompact)
    {
    }

    /// <summary>Marks on the start buttons: the plain start, and the crown's, which stands only while the crown is on offer.</summary>
    void MarkButtons(StageInfoLayer info, SceneObject ready, SceneObject readyCrown)
    {
    }

    /// <summary>A guide that the stage calls for, shown as the window opens, before any offer.</summary>
    void Guide(StageInfoLayer info)
    {
    }

    /// <summary>What this feature offers as the window opens.</summary>
    void Offer(StageInfoLayer info)
    {
    }
}

/// <summary>
/// The ready screen's second parameter, read from the stage's details by the feature that reads it there: the event that allows
/// more hints in a stage. Where nothing answers, the ready screen has none.
/// </summary>
public interface IReadyHintBoost
{
    static IReadyHintBoost? Running => ClientFeatures.Game.Answer<IReadyHintBoost>();

    object? Of(Result detail);
}
