/*
 * Draws one world's card and reports a tap on it. UpdateWorldObject finds its child objects on the
 * first call, then stores the entry and callback and redraws everything from them. OnClickWorld
 * passes the stored world number to that callback and leaves the selection itself unchanged; a new
 * look comes with the next update.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>A world in the row of the world-best page: its picture, a mark when the player holds a place there, and a lock.</summary>
public sealed class WorldBestWorldIconObject : Component
{
    private const float SelectedScale = 1.2f;
    private const int EdgeWorlds = 2;
    private static readonly Color LockedColour = Color.FromBytes(58, 93, 15) with { A = 0.5f };

    private Action<int>? selectCallback;
    private TextureWidget worldTexture = null!;
    private SceneObject defaultWorldTexture = null!;
    private Label worldLabel = null!;
    private SceneObject rankedTag = null!;
    private SceneObject lockObject = null!;
    private SceneObject selectedObject = null!;
    private bool initialized;

    public WorldBestWorldIconData? worldData { get; private set; }

    /// <summary>The first and last worlds cannot stand in the middle of the row.</summary>
    public bool ignoreCenterAlign { get; private set; }

    public void UpdateWorldObject(WorldBestWorldIconData entry, Action<int> callback)
    {
        if (!initialized)
        {
            initialized = true;
            worldTexture = Get<TextureWidget>("WorldTexture");
            defaultWorldTexture = Get("DefaultWorldTexture");
            worldLabel = Get<Label>("WorldLabel");
            rankedTag = Get("RankedTagSprite");
            lockObject = Get("LockSprite");
            selectedObject = Get("SelectSprite");
        }

        (worldData, selectCallback) = (entry, callback);
        var last = SharedData.instance.lastWorldNo;
        // With 10 worlds, 1, 2, 9 and 10 are left out of centring and 3 to 8 take part; with four
        // or fewer, every world is left out.
        ignoreCenterAlign = entry.worldNum <= EdgeWorlds || entry.worldNum > last - EdgeWorlds;

        var picture = AssetBundleManager.instance.GetWorldBackgroundTexture(entry.worldNum, 0);
        defaultWorldTexture.SetActive(picture == null);
        worldTexture.Object.SetActive(picture != null);
        worldTexture.Picture = picture;
        // Scale and colour below go to whichever of the two pictures is visible.
        var shown = picture != null ? (Widget)worldTexture : defaultWorldTexture.GetComponent<Widget>();
        // A lock outranks selection: a locked entry keeps normal size and no selection mark even
        // if selected is set. Both branches set all three properties, so a reused card keeps no
        // earlier look.
        if (entry.locked)
        {
            shown.Object.SetScale(1);
            shown.Color = LockedColour;
            selectedObject.SetActive(false);
        }
        else
        {
            shown.Object.SetScale(entry.selected ? SelectedScale : 1);
            shown.Color = Color.White;
            selectedObject.SetActive(entry.selected);
        }

        rankedTag.SetActive(entry.ranked);
        lockObject.SetActive(entry.locked);
        worldLabel.Text = $"{entry.worldNum}";
    }

    public void OnClickWorld()
    {
        // Before the first update, on a locked world or on the one already selected, a tap does
        // nothing.
        if (worldData is { locked: false, selected: false } entry)
            selectCallback?.Invoke(entry.worldNum);
    }
}
