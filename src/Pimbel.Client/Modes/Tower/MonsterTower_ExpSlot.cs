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

    /// <summary>
    /// Fills a row of seats, one group to a seat in the seat order, each with the first of the party from its group.
    /// A seat learns how many before it are taken.
    /// </summary>
    public static void SeatParty(SceneObject row, IReadOnlyList<UserTowerExpedition> party, bool animate)
    {
        var seated = 0;
        foreach (var (seat, letter) in row.Children.Zip(SlotOrder))
        {
            var member = party.FirstOrDefault(entry => entry.moppleId?.StartsWith(letter, StringComparison.Ordinal) == true);
            seat.FindComponent<MonsterTower_ExpSlot>()?.Initialize(letter, member, seated, animate);
            if (member != null)
                seated++;
        }
    }

    public void Initialize(string letter, UserTowerExpedition? member, int index, bool animate) => picture.Picture = member == null
        ? PetInspector.instance.GetTextureSilhouette($"{letter}-1")
        : PetInspector.instance.GetTextureMedium(member.moppleId);
}
