namespace Pimbel.Server.SideLands;

/// <summary>A land of the hidden land: the map played there and the resume tickets that a play costs.</summary>
public sealed record HiddenLandPlace(string Id, int ResumeAmount, string Map);

/// <summary>A prize that a normal capsule may hold, in an amount between the two.</summary>
public sealed record NormalPrize(GoodsKind Goods, int Min, int Max);

/// <summary>A special prize, of which the machine holds so many for each run.</summary>
public sealed record SpecialPrize(Reward Prize, int Count);

/// <summary>Draws that can be bought when none are left, so many times in a run.</summary>
public sealed record ExtraDraws(GoodsAmount Price, int Draws, int Purchases);

/// <summary>Features/SideLands/hidden-land.json.</summary>
public sealed record HiddenLandRules(
    int RefreshSeconds,
    string LevelType,
    int Draws,
    GoodsAmount JoinGift,
    HiddenLandPlace[] Lands,
    int NormalCapsules,
    NormalPrize[] Normal,
    SpecialPrize[] Special,
    double OthersShare,
    ExtraDraws ExtraDraws)
{
    public const int FirstStage = 50001;

    public static HiddenLandRules Current => DataFiles.Load<HiddenLandRules>("SideLands/hidden-land.json");

    public int SpecialCapsules => Special.Sum(prize => prize.Count);

    public int TotalCapsules => NormalCapsules + SpecialCapsules;

    public int StageOf(int land) => FirstStage + land;

    /// <summary>The land's index, or -1 for a stage of no land.</summary>
    public int LandOf(int stage) => stage - FirstStage is var index && index >= 0 && index < Lands.Length ? index : -1;
}
