namespace Pimbel.Server.Mopples;

/// <summary>What Mopples and Tolmos have in common.</summary>
/// <param name="Skills">The Mopple skills that it has or, for a Tolmo, lends.</param>
/// <param name="Balls">The balls that unlock a five-star one.</param>
public abstract record CharacterSheet(string Id, string Name, int Stars, SkillSet<MoppleSkill> Skills, int Balls)
{
    public const int TopStars = 5;

    private protected const int NormalType = 1;

    public int LevelCap => Stars == TopStars ? 15 : 10;
}

/// <param name="Produces">What it makes by itself; such a Mopple never goes exploring.</param>
public sealed record MoppleSheet(string Id, string Name, int Stars, SkillSet<MoppleSkill> Skills, int Balls = 0, Production? Produces = null)
    : CharacterSheet(Id, Name, Stars, Skills, Balls)
{
    private const int NotDrawn = 0;
    private const int FromTheMachines = 2;

    public bool IsLittle => Id.StartsWith('L');

    /// <summary>1 to 7, and 0 for a little one.</summary>
    public int Group => Cast.GroupLetters.IndexOf(Id[0]) + 1;

    /// <summary>The client's grade, which counts down as the stars count up.</summary>
    internal int Grade => TopStars + 1 - Stars;

    internal object ToMeta() => new
    {
        Id,
        Name,
        Grade,
        type = NormalType,
        acqusitions = new[] { Stars == TopStars ? NotDrawn : FromTheMachines },
        startDtm = -1,
        endDtm = -1,
        skill = Skills.Describe(),
        moppleSlot = "NORMAL",
        lucky = new { baseFactor = Stars, levelFactor = 1 },
        unlockAmount = Balls,
        little = IsLittle,
        productSkill = Produces?.ToMeta(),
    };
}

/// <param name="Own">Its one skill on the board; the value is the chance of its becoming ready.</param>
/// <param name="PairGroup">The group that it works with, or 0 for any.</param>
/// <param name="ForCrowns">It works on crown stages, in place of the normal ones.</param>
public sealed record TolmoSheet(
    string Id, string Name, int Stars, SkillSet<TolmoOwnSkill> Own, SkillSet<MoppleSkill> Skills,
    int PairGroup = 0, bool ForCrowns = false, int Balls = 0)
    : CharacterSheet(Id, Name, Stars, Skills, Balls)
{
    private const int NormalMode = 1;
    private const int CrownMode = 2;

    internal object ToMeta(int order) => new
    {
        Id,
        order,
        Name,
        grade = Stars,
        type = NormalType,
        PairGroup,
        skill = Own.Describe().Single(),
        moppleSkills = Skills.Describe(),
        unlockAmount = Balls,
        skillMode = ForCrowns ? CrownMode : NormalMode,
    };
}

/// <summary>A magic treasure has skills and is equipped; a reward treasure has a prize for each level.</summary>
public sealed record TreasureSheet(
    string Id, string Name, int Stars, int UnlockStage, SkillSet<TreasureSkill>? Skills = null, Reward[]? Prizes = null)
{
    private const int MagicType = 0;
    private const int RewardType = 2;

    public static int LevelCap => Cast.Rules.PiecesPerLevel.Length;

    public bool IsMagic => Skills is not null;

    /// <summary>The pieces that lead from the level below to this one.</summary>
    public static int PiecesFor(int level) => Cast.Rules.PiecesPerLevel[level - 1];

    internal object ToBookEntry(int order) => new
    {
        no = order,
        Id,
        Name,
        grade = Stars,
        type = IsMagic ? MagicType : RewardType,
        display = true,
        order,
        UnlockStage,
        baseFactorList = Skills?.Values.Select(factors => factors[1]),
        effects = Enumerable.Range(1, LevelCap)
            .Select(level => WireObject.Of(new { level, piece = PiecesFor(level) }, SkillsAt(level), PrizeAt(level))),
    };

    private object? SkillsAt(int level) => Skills is null ? null : new
    {
        skillType = Skills.Keys.First(),
        val = Skills.ValueOf(Skills.Keys.First(), level),
        skillTypeList = Skills.Keys.ToArray(),
        valList = Skills.Keys.Select(skill => Skills.ValueOf(skill, level)),
        unitList = Skills.Keys.Select(_ => "%"),
    };

    private object? PrizeAt(int level) => Prizes?[level - 1] is not { } prize
        ? null
        : new { goodsType = prize.Goods, val = prize.Amount, moppleId = prize.Kind == RewardKind.Mopple ? prize.Id : null };
}
