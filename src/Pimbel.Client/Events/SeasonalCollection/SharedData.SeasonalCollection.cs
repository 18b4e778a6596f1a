namespace Pimbel;

// What the lobby and the stage's window read of the seasonal collection, without naming it.
public sealed partial class SharedData
{
    public MaterialCollectionEvent? materialCollectionEvent => SeasonalCollectionState.Session.materialCollectionEvent;
}
