namespace Pimbel;

public enum MoppleGachaMileageState
{
    NONE = 0,
    INCREASE = 1,
    INCREASE_MAX = 2,
    CONSUME = 3,
    MAX_CONSUME = 4,
}

/// <summary>What a draw gave, for the reward window.</summary>
public sealed class MoppleGachaRewardWindowParam : IDrawnCharacters
{
    public bool IsSeveral => Mopples is not null;

    public bool IsOne => moppleId is { Length: > 0 };

    public bool isPremium { get; set; }

    public int beforeMaxMileage { get; set; }

    public int beforeMileage { get; set; }

    /// <summary>The Mopple of a single draw.</summary>
    public string? moppleId { get; set; }

    public List<Goods>? bonusGoods { get; set; }

    /// <summary>The extra goods of a multiple draw.</summary>
    public List<Goods>? goods { get; set; }

    /// <summary>The Mopples of a multiple draw, by id and then from the highest level down. Null when there are none.</summary>
    private List<UserPet>? _mopples;

    public List<UserPet>? Mopples
    {
        get => _mopples;
        set
        {
            var drawn = (value ?? [])
                .Where(pet => !string.IsNullOrEmpty(pet?.moppleId))
                .OrderBy(pet => pet.moppleId, StringComparer.Ordinal)
                .ThenByDescending(pet => pet.level)
                .ToList();
            _mopples = drawn.Count > 0 ? drawn : null;
        }
    }

    public MoppleGachaMileageState GetMileageState()
    {
        var (now, most) = (MoppleState.Session.premiumSpinMileage, MoppleState.Session.maxPremiumSpinMileage);
        if (now > beforeMileage)
            return now == most ? MoppleGachaMileageState.INCREASE_MAX : MoppleGachaMileageState.INCREASE;
        if (now < beforeMileage)
            return beforeMileage == most ? MoppleGachaMileageState.MAX_CONSUME : MoppleGachaMileageState.CONSUME;
        return MoppleGachaMileageState.NONE;
    }
}
