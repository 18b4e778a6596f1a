/*
 * Shows a short notice whose icons are switched on or off from the treasure box type in SharedData
 * and the flags in MapData. Create instantiates and scales it, and Show does the rest in one pass:
 * it sets the title, chooses the icons, lays them out, plays the sound and schedules its own
 * removal. The icons must be chosen before the layout, which counts the ones on show.
 */
namespace Pimbel;

/// <summary>The banner that lists the pickups which this board holds. It shows for a second and removes itself.</summary>
public sealed class IngameSpecialBlocks : Component
{
    private const float Seconds = 1;

    private static readonly Vector3 BannerScale = new(1.2f, 1.2f, 1);

    /// <summary>Null when the template is missing.</summary>
    public static IngameSpecialBlocks? Create(SceneObject parent)
    {
        var banner = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.INGAME_NORMAL, "IngameSpecialBlocks", parent);
        banner?.LocalScale = BannerScale;
        return banner?.FindComponent<IngameSpecialBlocks>();
    }

    public void Show()
    {
        SetActive(true);
        Get("title").SetActive(true);
        Get("title/s1").SetActive(true);
        Get("title/s2").SetActive(false);
        ListPickups();
        LayOut(Get<Grid>("grid"));
        SoundManager.instance.PlaySound("se_special_chance");
        Object.Destroy(Seconds);
    }

    private static void LayOut(Grid grid)
    {
        grid.Reposition();
        // Switched off after its one layout, since the X set below is not a position that the grid
        // would give.
        grid.Enabled = false;

        // Two to a row, so an odd one stands alone in the last.
        var shown = grid.GetChildren();
        // With three icons, 3 % 2 is 1 and the third moves to X 0; with two or four nothing moves.
        if (shown.Count % 2 == 1)
            shown[^1].LocalX = 0;
    }

    private void ListPickups()
    {
        var box = SharedData.instance.ingameTreasureBoxType;
        var treasureBox = Get<Sprite>("grid/treasure");
        treasureBox.SetActive(box != TreasureBoxType.NONE);
        // For NONE the sprite keeps the name it has, which does not matter as it was just hidden.
        treasureBox.SpriteName = box switch
        {
            TreasureBoxType.GOLD => "treasurebox_gold",
            TreasureBoxType.SILVER => "treasurebox_silver",
            TreasureBoxType.BRONZE => "treasurebox_bronze",
            _ => treasureBox.SpriteName,
        };

        var map = MapData.instance;
        // Just the pouch of the matching size is switched here; the other keeps the state its
        // template gives it.
        Get(map.BigStarPouch ? "grid/starpouch2" : "grid/starpouch").SetActive(map.HasStarPouch);
        Get("grid/moppleBallClam").SetActive(map.HasMoppleBallClam);
        Get("grid/energy").SetActive(map.HasEnergyCan);
    }
}
