namespace Pimbel;

/// <summary>Answers every question about the Tolmos. Until a list has arrived, it answers as if that list were empty.</summary>
public sealed partial class TolmoInspector
{
    public static TolmoInspector instance => field ??= new TolmoInspector();

    public List<Tolmo>? tolmoMetas { get; set; }

    public List<UserTolmo>? userTolmos { get; set; }

    public Tolmo? GetTolmoInfo(string? petId) => tolmoMetas?.Find(tolmo => tolmo.id == petId);

    public bool IsTolmo(string? id) => GetTolmoInfo(id) is not null;

    public UserTolmo? GetUserTolmo(string? petId) => userTolmos?.Find(owned => owned.petId == petId);

    public bool HasTolmo(string? id) => IsTolmo(id) && GetUserTolmo(id) is not null;

    /// <summary>The Tolmos that list screens offer.</summary>
    public List<Tolmo> GetEnableTolmoList() => tolmoMetas?.FindAll(IsListed) ?? [];

    public List<Tolmo> GetOwnedTolmoList() => [.. (userTolmos ?? []).Select(owned => GetTolmoInfo(owned.petId)).OfType<Tolmo>()];

    public UserTolmo? GetEquippedUserTolmo() => userTolmos?.Find(owned => owned.equipped);

    public bool IsEquippedTolmo() => GetEquippedUserTolmo() is not null;

    /// <summary>Empty when none is equipped.</summary>
    public string GetEquippedTolmoID() => GetEquippedUserTolmo()?.petId ?? "";

    /// <summary>0 when not owned.</summary>
    public int GetLevelTolmo(string? petId) => GetUserTolmo(petId)?.level ?? 0;

    public bool IsMaxLevel(string? petId) => GetUserTolmo(petId) is { } owned && owned.level >= CastRules.LevelCap(StarsOf(petId));

    public int GetTolmoBallCount() => SarvoGameManager.instance.user?.GetOwnItemCount(GoodsType.PET_BALL_TOLMO) ?? 0;

    /// <summary>How many balls would unlock all the five-star Tolmos that the player still lacks.</summary>
    public int GetMinBallAmountToUnlockMopple() => GetEnableTolmoList()
        .Where(tolmo => tolmo.grade == TolmoGrade.FIVE && !string.IsNullOrEmpty(tolmo.id) && !HasTolmo(tolmo.id))
        .Sum(tolmo => tolmo.unlockAmount);

    /// <summary>The number of stars, which for a Tolmo is three to five.</summary>
    public int GetGradeByEnumTolmo(TolmoGrade grade) => grade is >= TolmoGrade.THREE and <= TolmoGrade.FIVE ? (int)grade : 0;

    public string? GetGradeTolmoSpriteName(string? petId, bool isLarge = false, bool useMoppleGradeFive = false) =>
        CastRules.GradeSprite(StarsOf(petId), isLarge, useMoppleGradeFive);

    public string? GetGradeTolmoSpriteName(TolmoGrade grade, bool isLarge = false, bool useMoppleGradeFive = false) =>
        CastRules.GradeSprite(GetGradeByEnumTolmo(grade), isLarge, useMoppleGradeFive);

    private int StarsOf(string? petId) => GetTolmoInfo(petId) is { } tolmo ? GetGradeByEnumTolmo(tolmo.grade) : 0;

    private bool IsListed(Tolmo tolmo) => tolmo.type switch
    {
        TolmoType.LIMITED => false,
        TolmoType.LIMITED_EVENT_SALE => HasTolmo(tolmo.id),
        _ => true,
    };
}
