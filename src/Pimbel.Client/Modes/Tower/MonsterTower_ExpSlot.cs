using static Pimbel.Model.MoppleGroup;

namespace Pimbel;

/// <summary>One seat of the tower party.</summary>
// TODO(modes): the figure, its grade and its energy
public sealed class MonsterTower_ExpSlot : Component
{
    public TextureWidget picture = null!;

    /// <summary>The groups' letters, seat by seat.</summary>
    public static IEnumerable<string> SlotOrder =>
        new[] { RAXO, GONNO, FENDRO, ZELAN, TIFFO, PELISA, BRUKO }
            .Select(group => $"{MoppleFamily.All.First(family => family.Group == group).Letter}");

    public void Initialize(string letter, UserTowerExpedition? member, int index, bool animate) => picture.Picture = member == null
        ? PetInspector.instance.GetTextureSilhouette($"{letter}-1")
        : PetInspector.instance.GetTextureMedium(member.moppleId);
}
