using Pimbel.Server.Mopples;

namespace Pimbel.Server.Social;

/// <summary>
/// What a simulated member has brought along: their Mopple's level, the treasures in their magic slots and, once they are far
/// enough, a Tolmo. It grows with how far and how well they play, and is always the same for one member.
/// </summary>
public static class MemberKit
{
    private const int StagesPerSlot = 12;
    private const int LastStageWithoutTolmo = 33;
    private const double TolmoShare = 0.6;
    private const double EmptySlotShare = 0.15;

    /// <summary>A member who is not a friend and has a Tolmo and three treasures, for a look at a full card.</summary>
    public static Person Sample => Population.Rivals.First(person =>
        Tolmo(person) is not null && Treasures(person).Length == TreasureShelf.SlotCount
        && Enumerable.Range(0, TreasureShelf.SlotCount).All(slot => person.Luck($"empty{slot}") >= EmptySlotShare));

    public static object Mopple(Person person)
    {
        var cap = Cast.Mopples.FirstOrDefault(sheet => sheet.Id == person.MoppleId)?.LevelCap ?? 1;
        return new { moppleId = person.MoppleId, level = Grown(person, cap, "mopple") };
    }

    /// <summary>One entry for every slot that their stage has opened; now and then a slot is left empty.</summary>
    public static object[] Treasures(Person person)
    {
        var open = Math.Clamp(person.Stage / StagesPerSlot, 0, TreasureShelf.SlotCount);
        var sheets = Cast.Treasures.Where(sheet => sheet.UnlockStage <= person.Stage).ToList();
        var chosen = new List<object>();
        for (var slot = 0; slot < open; slot++)
        {
            var pick = sheets.Count == 0 ? null : sheets[(int)(person.Luck($"treasure{slot}") * sheets.Count)];
            if (pick is null || person.Luck($"empty{slot}") < EmptySlotShare)
            {
                chosen.Add(new { treasureId = "" });
                continue;
            }

            sheets.Remove(pick);
            chosen.Add(new { treasureId = pick.Id, level = Grown(person, TreasureSheet.LevelCap, pick.Id), active = true });
        }

        return [.. chosen];
    }

    /// <summary>The card's Tolmo fields, or nothing for a member who has none.</summary>
    public static object? Tolmo(Person person)
    {
        if (person.Stage <= LastStageWithoutTolmo + 1 || person.Luck("tolmo") >= TolmoShare || Cast.Tolmos.Count == 0)
        {
            return null;
        }

        var sheet = Cast.Tolmos[(int)(person.Luck("tolmo kind") * Cast.Tolmos.Count)];
        var level = Grown(person, sheet.LevelCap, sheet.Id);
        return new { petId = sheet.Id, userPet = new { petId = sheet.Id, level, equipped = true } };
    }

    // The more skilled and the further on, the nearer to the cap.
    private static int Grown(Person person, int cap, string topic)
    {
        var reach = Math.Min(1, person.Stage / 100.0) * (0.5 + person.Skill / 2) + person.Luck(topic) * 0.2;
        return Math.Clamp(1 + (int)(reach * (cap - 1)), 1, cap);
    }
}
