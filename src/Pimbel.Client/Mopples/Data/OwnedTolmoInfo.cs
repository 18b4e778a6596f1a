using System.Runtime.CompilerServices;

namespace Pimbel;

/// <summary>An owned Tolmo's static record, from the Tolmos' table.</summary>
public static class OwnedTolmoInfo
{
    // Kept once found, for as long as the owned Tolmo's record lives.
    private static readonly ConditionalWeakTable<UserTolmo, Tolmo> Found = [];

    extension(UserTolmo owned)
    {
        /// <summary>Kept once found; null for an id that the table lacks.</summary>
        public Tolmo? tolmo
        {
            get
            {
                if (Found.TryGetValue(owned, out var kept))
                    return kept;

                var found = TolmoInspector.instance.GetTolmoInfo(owned.petId);
                if (found is not null)
                    Found.AddOrUpdate(owned, found);
                return found;
            }
        }
    }
}
