using System.Runtime.CompilerServices;

namespace Pimbel;

/// <summary>The three keys of the Mopple experience table.</summary>
public enum MoppleExpInfoType
{
    MATERIAL_QUIB = 0,
    MATERIAL_MOPPLE = 1,
    LEVELUP_TARGET = 2,
}

/// <summary>One row of the Mopple experience table.</summary>
public class MoppleExp
{
    public int grade { get; set; }
    public int level { get; set; }
    public int amount { get; set; }
    public int cost { get; set; }
}

/// <summary>The experience tables that the level-up screen prices and estimates with.</summary>
public class MoppleExpMapResult : ApiResult
{
    public Dictionary<string, List<MoppleExp>>? moppleExpMap { get; set; }
    public bool levelUpSystemMaintenance { get; set; }
    public List<UserTowerExpedition>? userTowerExpeditions { get; set; }
    public Dictionary<string, List<PetExp>>? petExpMap { get; set; }
}

/// <summary>The reply to a level-up, of a Mopple or of a Tolmo.</summary>
public class MoppleLevelUpResult : ApiResult
{
    public MopplesLevelUpResult? moppleLevelUpResult { get; set; }
    public List<UserTolmo>? userPets { get; set; }
}

public class MopplesLevelUpResult
{
    /// <summary>Above 0 when the level-up was lucky: the rate shown.</summary>
    public double luckyExpRate { get; set; }

    /// <summary>The Tolmo as it stands after its level-up.</summary>
    public UserTolmo? userPet { get; set; }
}

// Two records of the same Quib are the same material, so that the slots can count them; two empty ones are not.
public partial class MoppleLevelUpMaterialInfo : IEquatable<MoppleLevelUpMaterialInfo>
{
    public static bool operator ==(MoppleLevelUpMaterialInfo? a, MoppleLevelUpMaterialInfo? b)
    {
        if (ReferenceEquals(a, b))
            return true;

        if (a is null || b is null)
            return false;

        return string.IsNullOrEmpty(a.moppleId) ? a.goodsType != GoodsType.NONE && a.goodsType == b.goodsType : a.moppleId == b.moppleId;
    }

    public static bool operator !=(MoppleLevelUpMaterialInfo? a, MoppleLevelUpMaterialInfo? b) => !(a == b);

    public bool Equals(MoppleLevelUpMaterialInfo? other) => other is not null && this == other;

    public override bool Equals(object? obj) => obj is MoppleLevelUpMaterialInfo other && this == other;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
