namespace Pimbel;

/// <summary>A mode whose stages are started by a request of its own, from a map where the item-back event still shows.</summary>
public interface IOwnStartRequest
{
    /// <summary>Sends the mode's own start request in place of the usual one.</summary>
    void SendStart(StageReadyLayer ready);

    /// <summary>Whether the item-back event shows on the ready screen.</summary>
    bool ShowsItemBack { get; }
}
