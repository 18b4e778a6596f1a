namespace Pimbel;

/// <summary>What the Mopples' table says of an owned Mopple beyond its static record.</summary>
public static class OwnedMoppleMeta
{
    private static readonly KeptLookup<UserPet, MoppleMeta> Metas = new(pet => PetInspector.instance.GetMoppleMeta(pet.moppleId));

    extension(UserPet pet)
    {
        public MoppleMeta? MoppleMeta => Metas.Of(pet);

        public int Luck => (int)MathF.Ceiling(pet.MoppleMeta?.lucky?.GetLuckyFactor(pet.level) ?? 0);
    }
}
