namespace Pimbel.Server.Tests;

/// <summary>Begins at noon on a Wednesday, nine hours ahead of UTC so that mixing the two up shows.</summary>
public sealed class TestClock : TimeProvider
{
    private static readonly TimeSpan Offset = TimeSpan.FromHours(9);

    public DateTimeOffset Now { get; set; } = new(2025, 1, 15, 12, 0, 0, Offset);

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Test", Offset, "Test", "Test");

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public void Advance(double days = 0, double hours = 0, double minutes = 0) =>
        Now = Now.AddDays(days).AddHours(hours).AddMinutes(minutes);
}
