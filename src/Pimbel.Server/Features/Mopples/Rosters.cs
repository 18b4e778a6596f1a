namespace Pimbel.Server.Mopples;

/// <summary>The characters of one kind that a player owns, and the one that is equipped.</summary>
public abstract class CharacterRoster
{
    public Dictionary<string, int> Levels { get; init; } = [];

    public string? Equipped { get; set; }

    /// <summary>The experience gathered inside the current level, of those that have any.</summary>
    public Dictionary<string, int> Exp { get; init; } = [];

    /// <summary>0 when not owned.</summary>
    public int LevelOf(string? id) => id is null ? 0 : Levels.GetValueOrDefault(id);

    public int ExpOf(string? id) => id is null ? 0 : Exp.GetValueOrDefault(id);

    /// <summary>Where levelling up left it.</summary>
    public void Set(string id, Standing standing)
    {
        Levels[id] = standing.Level;
        Exp[id] = standing.Exp;
    }

    /// <summary>Fed to another: it is no longer owned.</summary>
    internal void Remove(string id)
    {
        Levels.Remove(id);
        Exp.Remove(id);
    }

    public void Equip(string id)
    {
        Refusal.Unless(LevelOf(id) > 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        Equipped = id;
    }

    /// <summary>The client's record of an owned character.</summary>
    public abstract object Describe(string id);

    /// <summary>A character that is owned already gains a level, and one at its cap is made up for with coins.</summary>
    internal void Give(Call call, Grant grant, CharacterSheet sheet, List<object> gained)
    {
        for (var i = 0; i < grant.Reward.Amount; i++)
        {
            if (LevelOf(sheet.Id) >= sheet.LevelCap)
            {
                grant.Include(call.Grant(GoodsKind.COIN, sheet.Stars * Cast.Rules.CoinsPerSpareStar));
                continue;
            }

            Levels[sheet.Id] = LevelOf(sheet.Id) + 1;
            gained.Add(Describe(sheet.Id));
        }
    }
}

public sealed class MoppleRoster : CharacterRoster, IPlayerSection
{
    public override object Describe(string id) => new { moppleId = id, level = LevelOf(id), exp = ExpOf(id) };
}

public sealed class TolmoRoster : CharacterRoster, IPlayerSection
{
    public override object Describe(string id) => new { petId = id, level = LevelOf(id), exp = ExpOf(id), equipped = id == Equipped };
}
