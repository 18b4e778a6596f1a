using Pimbel.Server.Shop;

namespace Pimbel.Server.Mopples;

/// <summary>
/// The skill values of what the player took into a play: the Mopple, the Tolmo and the treasures that its start found equipped, at
/// their levels now. The tower is played without any.
/// </summary>
public sealed class Loadout
{
    // The side modes number their stages from here on, and Tolmos stay out of them.
    private const int LastNormalStage = 9999;

    private const string Promise = "cast";
    private const char Separator = '|';
    private const char SlotSeparator = ',';

    private readonly Call call;
    private readonly StageMap map;
    private readonly StagePlay play;
    private readonly MoppleRoster mopples;
    private readonly TolmoRoster tolmos;
    private readonly TreasureShelf shelf;
    private readonly string? mopple;
    private readonly string? tolmo;
    private readonly string?[] slots;

    /// <summary>What the start noted, or for a play begun before it noted anything, what is equipped now.</summary>
    public Loadout(Call call, StageMap map, StagePlay play)
    {
        (this.call, this.map, this.play) = (call, map, play);
        (mopples, tolmos, shelf) = (call.Section<MoppleRoster>(), call.Section<TolmoRoster>(), call.Section<TreasureShelf>());
        (mopple, tolmo, slots) = play.Promises.GetValueOrDefault(Promise)?.Split(Separator) is [var noted, var pet, var treasures]
            ? (Named(noted), Named(pet), treasures.Split(SlotSeparator).Select(Named).ToArray())
            : (mopples.Equipped, tolmos.Equipped, shelf.Slots);
    }

    /// <summary>Notes what is equipped as the play starts: what is equipped after that adds nothing to it.</summary>
    public static void Note(Call call, StagePlay play)
    {
        var treasures = string.Join(SlotSeparator, call.Section<TreasureShelf>().Slots);
        play.Promises[Promise] = string.Join(Separator, call.Section<MoppleRoster>().Equipped, call.Section<TolmoRoster>().Equipped, treasures);
    }

    private bool Counts => map.Kind != StageKind.TOWER;

    /// <summary>The equipped Mopple's own level and what a juice of its group adds to its skills.</summary>
    private int MoppleLevel => mopple is { } id
        ? mopples.LevelOf(id) + JuicesFeature.SkillLevels(call, id, play.StartedAt ?? call.Now)
        : 0;

    private MoppleSheet? EquippedMopple => Counts && mopple is { } id ? Cast.Mopple(id) : null;

    private TolmoSheet? ActiveTolmo => Counts && tolmo is { } id && Cast.Tolmo(id) is var sheet && Suits(sheet) ? sheet : null;

    public static bool Roll(Call call, double percent) => percent > 0 && call.Random.NextDouble() * 100 < percent;

    public double Mopple(MoppleSkill skill) => EquippedMopple?.Skills.ValueOf(skill, MoppleLevel) ?? 0;

    public double Tolmo(MoppleSkill skill) => ActiveTolmo?.Skills.ValueOf(skill, tolmos.LevelOf(tolmo)) ?? 0;

    public double Characters(MoppleSkill skill) => Mopple(skill) + Tolmo(skill);

    /// <summary>Whether the Tolmo that plays along has that skill of its own.</summary>
    public bool TolmoCan(TolmoOwnSkill skill) => ActiveTolmo?.Own.ContainsKey(skill) == true;

    public double Treasures(TreasureSkill skill) =>
        Counts ? slots.OfType<string>().Sum(id => Cast.Treasure(id).Skills?.ValueOf(skill, shelf.ProgressOf(id).Level) ?? 0) : 0;

    private bool Suits(TolmoSheet sheet) =>
        sheet.ForCrowns == play.IsCrown
        && play.Stage <= LastNormalStage
        && (sheet.PairGroup == 0 || sheet.PairGroup == EquippedMopple?.Group);

    private static string? Named(string id) => id.Length > 0 ? id : null;
}
