namespace Pimbel;

/// <summary>A gate whose condition is a deed among friends leads to the friends' window where it is done. The friends answer it.</summary>
public interface IGateFriendsDeed
{
    /// <summary>The answer, or null where no feature gives one.</summary>
    static IGateFriendsDeed? Running => ClientFeatures.Game.Answer<IGateFriendsDeed>();

    /// <summary>Opens the window where the deed is done; the gate hears when the player comes back from it.</summary>
    void Visit(GateLayer.GateOpenType deed, WindowBase.DelegateActivated cameBack);
}
