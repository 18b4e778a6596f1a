namespace Pimbel.Vendors;

/// <summary>Where the marketing and attribution events end up. None of them leaves the program.</summary>
public static class TrackingJournal
{
    private static readonly List<string> entries = [];

    public static IReadOnlyList<string> Entries => entries;

    internal static void Record(string entry)
    {
        if (VendorFailures.Take(VendorCall.Attribution) == null)
            entries.Add(entry);
    }
}
