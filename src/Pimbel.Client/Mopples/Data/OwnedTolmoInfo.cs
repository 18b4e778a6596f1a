namespace Pimbel;

/// <summary>An owned Tolmo's static record, from the Tolmos' table.</summary>
public static class OwnedTolmoInfo
{
    private static readonly KeptLookup<UserTolmo, Tolmo> Tolmos = new(owned => TolmoInspector.instance.GetTolmoInfo(owned.petId));

    extension(UserTolmo owned)
    {
        /// <summary>Kept once found; null for an id that the table lacks.</summary>
        public Tolmo? tolmo => Tolmos.Of(owned);
    }
}
