namespace Pimbel.Model;

// An owned Tolmo's static record, from the Tolmos' table.
public partial class UserTolmo
{
    /// <summary>Kept once found; null for an id that the table lacks.</summary>
    public Tolmo? tolmo => field ??= TolmoInspector.instance.GetTolmoInfo(petId);
}
