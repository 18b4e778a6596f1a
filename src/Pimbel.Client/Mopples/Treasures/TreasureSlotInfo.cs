/*
 * Fills one slot of a profile through SetEquip, SetEmpty or SetLock, which all end in Show. Init
 * gives the slot's two buttons their index.
 */
using System.Globalization;
using System.Text;

namespace Pimbel.World;

/// <summary>A player's magic slot on a profile: the treasure in it, an empty slot, or a locked one.</summary>
public sealed class TreasureSlotInfo : Component
{
    private const float PictureScale = 0.45f;

    public void Init(int index)
    {
        Get<Button>("BtnChange").index = index;
        Get<Button>("Equip").index = index;
    }

    public void SetEquip(UserTreasure userTreasure, bool isMe)
    {
        // Only the player's own profile offers the change button.
        Show(equip: true, empty: false, locked: false, change: isMe);
        var treasures = TreasureInspector.instance;
        var id = userTreasure.treasureId;
        var picture = Get<TextureWidget>("Equip/Texture");
        picture.Picture = treasures.GetTextureLarge(id);
        // Natural size follows the picture just set, so it comes after the picture and before the
        // scale, which shrinks the result to 0.45.
        picture.UseNaturalSize();
        picture.Object.SetScale(PictureScale);
        var grade = Get<Sprite>("Equip/Grade");
        // A treasure without a known record falls back to the sprite of grade 1.
        grade.SpriteName = treasures.GetGradeSpriteName(treasures.GetTreasureByID(id)?.grade ?? 1, small: true);
        grade.UseNaturalSize();
        Get<Label>("Equip/Name").Text = treasures.GetTreasureNameString(id);
        Get<Label>("Equip/LevelObj/Level").Text = userTreasure.level.ToString(CultureInfo.InvariantCulture);
    }

    public void SetEmpty(bool isMe) => Show(equip: false, empty: true, locked: false, change: isMe);

    public void SetLock() => Show(equip: false, empty: false, locked: true, change: false);

    /// <summary>
    /// Sets all four parts on every call, so a slot can go from any state to any other without
    /// leftovers. A locked slot gets no change button, even on the player's own profile.
    /// </summary>
    private void Show(bool equip, bool empty, bool locked, bool change)
    {
        Get("Equip").SetActive(equip);
        Get("Empty").SetActive(empty);
        Get("Lock").SetActive(locked);
        Get("BtnChange").SetActive(change);
    }
}
