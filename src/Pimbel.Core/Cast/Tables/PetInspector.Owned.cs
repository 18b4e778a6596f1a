namespace Pimbel;

// What the player owns, has equipped and has yet to unlock.
public sealed partial class PetInspector
{
    private static User? Player => SarvoGameManager.instance.user;

    private static UserPet? Equipped => Player?.GetEquipPet();

    /// <summary>In the little world a little Mopple stands in for the equipped one, so that one is sought among the little.</summary>
    public UserPet? GetUserPet(string? moppleId)
    {
        if (Player is not { ownPets.Count: > 0 } player)
            return null;

        var owned = FindIn(player.ownPets, moppleId);
        if (!PimbelUtils.IsLittleWorldBefore() || (owned is not null && !IsWorldSlotPet(moppleId)))
            return owned;

        return player.ownLittlePets is { } little ? FindIn(little, moppleId) : null;
    }

    // A list's rows ask this several times each as they scroll in, so it makes no closure.
    private static UserPet? FindIn(List<UserPet> pets, string? moppleId)
    {
        foreach (var pet in pets)
        {
            if (pet.moppleId == moppleId)
                return pet;
        }

        return null;
    }

    public List<Pet> GetOwnedPetList() =>
        [.. (Player?.ownPets ?? []).Select(owned => GetPetInfo(owned.moppleId)).Where(pet => !pet.isLittle)];

    /// <summary>The Mopples that list screens offer.</summary>
    public List<Pet> GetEnablePetList() =>
        _petList.FindAll(pet => !pet.isLittle && (!IsExclusive(pet) || GetUserPet(pet.moppleId) is not null));

    /// <summary>0 when not owned.</summary>
    public int GetLevel(string? moppleId) => GetUserPet(moppleId)?.level ?? 0;

    public bool HasPet(string? moppleId)
    {
        var knownId = GetPetInfo(moppleId).moppleId;
        return GetOwnedPetList().Exists(pet => pet.moppleId == knownId);
    }

    public bool IsMaxLevel(string? moppleId) => GetUserPet(moppleId) is { } owned && owned.level >= CastRules.LevelCap(GetGrade(moppleId));

    public bool IsWorldSlotPet(string? moppleId) => Equipped is { } equipped && equipped.moppleId == moppleId;

    /// <summary>Battles have no slots of their own: the equipped Mopple fills them all.</summary>
    public bool IsBattleSlotPet(string? moppleId) => false;

    /// <inheritdoc cref="IsBattleSlotPet"/>
    public Pet GetPetBySlotIndex(int slot, bool useDummy = true) => GetPetInfo(Equipped?.moppleId);

    public bool HasBattlePetSlot(int slot) => slot switch
    {
        1 => true,
        2 => Player is { secondPetSlotPurchased: true },
        3 => Player is { thirdPetSlotPurchased: true },
        _ => false,
    };

    public int GetMoppleBallCount(string? moppleId) => CountOf(MoppleFamily.Of(moppleId)?.Ball ?? GoodsType.NONE);

    public string GetMiniMoppleBallSpriteName(string? moppleId) => MoppleFamily.Of(moppleId)?.MiniBallSprite ?? "";

    /// <summary>How many of these balls would unlock all the five-star Mopples that their group still lacks.</summary>
    public int GetMinBallAmountToUnlockMopple(GoodsType ball) => GetEnablePetList()
        .Where(pet => pet.grade == MOPPLE_GRADE.FIVE && MoppleFamily.Of(pet.moppleId)?.Ball == ball && GetUserPet(pet.moppleId) is null)
        .Sum(pet => GetMoppleMeta(pet.moppleId)?.unlockAmount ?? 0);

    /// <summary>Whether the player still has a use for more balls of some group.</summary>
    public bool IsRemainReceivableMoppleBall() =>
        MoppleFamily.All.Any(family => CountOf(family.Ball) < GetMinBallAmountToUnlockMopple(family.Ball));

    private static int CountOf(GoodsType goods) => Player?.GetOwnItemCount(goods) ?? 0;
}
