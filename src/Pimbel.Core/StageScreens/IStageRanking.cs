namespace Pimbel;

/// <summary>
/// The friends' ranking as the strip under a stage's windows, with the stage's best from the reply that the window shows. The
/// rankings answer it; where nothing answers, the windows have no strip but a mode's.
/// </summary>
public interface IStageRanking
{
    static IStageRanking? Running => ClientFeatures.Game.Answer<IStageRanking>();

    /// <summary>The strip while it stands, from its building to its closing; else null.</summary>
    Component? Standing { get; }

    /// <summary>Builds the strip under the stage's information, with the best of the stage's details.</summary>
    Component? ShowOnDetail(WindowBase window, Result detail);

    /// <summary>Builds the strip under a result screen, with the best that the stage's result brought, if any.</summary>
    Component? ShowOnResult(WindowBase window, GameResult? result);

    /// <summary>Lifts the strip, where it stands with the stage's best from this result, above what the window has since gained.</summary>
    void Refresh(WindowBase window, GameResult result);

    void Close();
}
