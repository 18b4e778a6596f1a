namespace Pimbel;

/// <summary>A Mopple on screen.</summary>
public partial class Mopple : Component
{
    public void SyncPetMopple(string? velmarId, string? petCode)
    {
        // TODO(mopples): show the new Mopple when this display belongs to that friend
    }
}
