namespace Pimbel;

/// <summary>Answers every question about the Tolmos.</summary>
// TODO(mopples): levels, skills, pictures and the equipped companion
public partial class TolmoInspector
{
    public static TolmoInspector instance => field ??= new TolmoInspector();

    public List<Tolmo>? tolmoMetas { get; set; }
    public List<UserTolmo>? userTolmos { get; set; }

    public Tolmo? GetTolmoInfo(string? petId) => tolmoMetas?.Find(tolmo => tolmo.id == petId);

    public UserTolmo? GetUserTolmo(string? petId) => userTolmos?.Find(owned => owned.petId == petId);
}
