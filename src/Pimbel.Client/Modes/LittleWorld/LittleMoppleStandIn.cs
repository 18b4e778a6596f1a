namespace Pimbel;

/// <summary>The little world's Mopple in the player's place.</summary>
internal sealed class LittleMoppleStandIn : IStandInMopple
{
    public string? StandIn => LittleWorldState.Session.userLittleWorld?.littleMoppleId;
}
