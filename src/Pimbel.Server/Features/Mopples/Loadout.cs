using Pimbel.Server.Shop;

namespace Pimbel.Server.Mopples;

/// <summary>The skill values of what the player takes into a play. The tower is played without any.</summary>
public sealed class Loadout(Call call, StageMap map, StagePlay play)
{
    // The side modes number their stages from here on, and Tolmos stay out of them.
    private const int LastNormalStage = 9999;

    private readonly MoppleRoster mopples = call.Section<MoppleRoster>();
    private readonly TolmoRoster tolmos = call.Section<TolmoRoster>();
    private readonly TreasureShelf shelf = call.Section<TreasureShelf>();

    private bool Counts => map.Kind != StageKind.TOWER;

    /// <summary>The equipped Mopple's own level and what a juice of its group adds to its skills.</summary>
    private int MoppleLevel => mopples.Equipped is { } id
        ? mopples.LevelOf(id) + JuicesFeature.SkillLevels(call, id, play.StartedAt ?? call.Now)
        : 0;

    private MoppleSheet? EquippedMopple => Counts && mopples.Equipped is { } id ? Cast.Mopple(id) : null;

    private TolmoSheet? ActiveTolmo => Counts && tolmos.Equipped is { } id && Cast.Tolmo(id) is var tolmo && Suits(tolmo) ? tolmo : null;

    public static bool Roll(Call call, double percent) => percent > 0 && call.Random.NextDouble() * 100 < percent;

    public double Mopple(MoppleSkill skill) => EquippedMopple?.Skills.ValueOf(skill, MoppleLevel) ?? 0;

    public double Tolmo(MoppleSkill skill) => ActiveTolmo?.Skills.ValueOf(skill, tolmos.LevelOf(tolmos.Equipped)) ?? 0;

    public double Characters(MoppleSkill skill) => Mopple(skill) + Tolmo(skill);

    /// <summary>Whether the Tolmo that plays along has that skill of its own.</summary>
    public bool TolmoCan(TolmoOwnSkill skill) => ActiveTolmo?.Own.ContainsKey(skill) == true;

    public double Treasures(TreasureSkill skill) =>
        Counts ? shelf.Slots.OfType<string>().Sum(id => Cast.Treasure(id).Skills?.ValueOf(skill, shelf.ProgressOf(id).Level) ?? 0) : 0;

    private bool Suits(TolmoSheet tolmo) =>
        tolmo.ForCrowns == play.IsCrown
        && play.Stage <= LastNormalStage
        && (tolmo.PairGroup == 0 || tolmo.PairGroup == EquippedMopple?.Group);
}
