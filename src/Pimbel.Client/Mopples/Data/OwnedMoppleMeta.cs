using System.Runtime.CompilerServices;

namespace Pimbel;

/// <summary>What the Mopples' table says of an owned Mopple beyond its static record.</summary>
public static class OwnedMoppleMeta
{
    // Kept once found, for as long as the owned Mopple's record lives.
    private static readonly ConditionalWeakTable<UserPet, MoppleMeta> Found = [];

    extension(UserPet pet)
    {
        public MoppleMeta? MoppleMeta
        {
            get
            {
                if (Found.TryGetValue(pet, out var kept))
                    return kept;

                var meta = PetInspector.instance.GetMoppleMeta(pet.moppleId);
                if (meta is not null)
                    Found.AddOrUpdate(pet, meta);
                return meta;
            }
        }

        public int Luck => (int)MathF.Ceiling(pet.MoppleMeta?.lucky?.GetLuckyFactor(pet.level) ?? 0);
    }
}
