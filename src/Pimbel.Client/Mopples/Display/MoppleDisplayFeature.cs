namespace Pimbel;

/// <summary>The Mopples on show: a friend's follow the Mopple that the friend shows now.</summary>
internal sealed class MoppleDisplayFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Notice<FriendMoppleChanged>(changed =>
    {
        foreach (var display in SceneObject.FindAllOfType<Mopple>())
            display.SyncPetMopple(changed.FriendId, changed.MoppleId);
    });
}
