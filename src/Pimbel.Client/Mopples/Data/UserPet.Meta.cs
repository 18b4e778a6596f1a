namespace Pimbel.Model;

// What the Mopples' table says of an owned Mopple beyond its static record.
public partial class UserPet
{
    public MoppleMeta? MoppleMeta => field ??= PetInspector.instance.GetMoppleMeta(moppleId);

    public int Luck => (int)MathF.Ceiling(MoppleMeta?.lucky?.GetLuckyFactor(level) ?? 0);
}
