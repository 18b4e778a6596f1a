/*
 * Draws a book cell in one of three looks: owned, locked or still to come. TreasureBookLayer calls
 * UpdateItem for a row, and the static Show does the drawing for any component with the same child
 * paths, reading ownership and texts from TreasureInspector. GetTreasure tells the layer which
 * entry was tapped.
 */
namespace Pimbel;

/// <summary>A cell of the treasure book: an owned treasure with its level, a locked one faded, or one that is still to come.</summary>
public sealed class TreasureBookItem : Component
{
    public const float LockedAlpha = 0.2f;

    private Treasure? treasure;

    public Treasure? GetTreasure() => treasure;

    public void UpdateItem(Treasure treasure) => Show(this, treasure, LockedAlpha);

    /// <summary>Shared with the second book layout, which fades locked treasures less.</summary>
    internal static void Show(Component cell, Treasure treasure, float lockedAlpha)
    {
        if (cell is TreasureBookItem item)
            item.treasure = treasure;
        var info = cell.Get("TreasureInfo");
        // The optional parts are switched off first, because a refreshed cell may still show the
        // look of its previous treasure.
        foreach (var part in new[] { "TreasureInfo/Level", "TreasureInfo/Lock", "TreasureInfo/InUse", "Empty" })
            cell.Get(part).SetActive(false);
        if (treasure.id == TreasureBookLayer.ComingSoon)
        {
            info.SetActive(false);
            cell.Get("Empty").SetActive(true);
            return;
        }

        info.SetActive(true);
        var treasures = TreasureInspector.instance;
        var picture = cell.Get<TextureWidget>("TreasureInfo/Icon");
        // An owned treasure still at level 0 counts as locked here.
        if (treasures.GetMyTreasure(treasure.id) is { level: > 0 } owned)
        {
            cell.Get("TreasureInfo/Level").SetActive(true);
            cell.Get<Label>("TreasureInfo/Level/Label").Text = $"Lv.{owned.level}";
            // Undoes the fading that the cell may have from a locked treasure.
            picture.Alpha = 1;
            cell.Get("TreasureInfo/InUse").SetActive(treasures.IsInUseTreasure(treasure.id));
        }
        else
        {
            cell.Get("TreasureInfo/Lock").SetActive(true);
            picture.Alpha = lockedAlpha;
        }

        cell.Get<Label>("TreasureInfo/Name").Text = treasures.GetTreasureNameString(treasure.id);
        picture.Picture = treasures.GetTextureLarge(treasure.id);
        var grade = cell.Get<Sprite>("TreasureInfo/Grade");
        grade.SpriteName = treasures.GetGradeSpriteName(treasure.grade);
        grade.UseNaturalSize();
    }
}
