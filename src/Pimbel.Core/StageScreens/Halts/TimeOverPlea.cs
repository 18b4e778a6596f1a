namespace Pimbel;

/// <summary>What the time-over window says of the play that ran out: "so close" only where little of the board was left.</summary>
public static class TimeOverPlea
{
    /// <summary>At most this share of the last phase's tiles may be left for the play to have come close.</summary>
    public const float CloseShare = 0.25f;

    public const string Close = "Text.TimeOver.Desc";
    public const string Far = "Text.TimeOver.Desc.Far";

    /// <param name="tilesLeft">On the board as the clock ran out.</param>
    /// <param name="tilesOfPhase">That the phase began with; 0 where the board has not been counted.</param>
    /// <param name="morePhases">Whether another phase was still to come.</param>
    public static string For(int tilesLeft, int tilesOfPhase, bool morePhases) =>
        !morePhases && tilesOfPhase > 0 && tilesLeft <= tilesOfPhase * CloseShare ? Close : Far;
}
