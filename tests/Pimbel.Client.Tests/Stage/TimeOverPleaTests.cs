namespace Pimbel.Client.Tests;

public sealed class TimeOverPleaTests
{
    [Theory]
    [InlineData(38, 38, false, TimeOverPlea.Far)] // nothing matched
    [InlineData(20, 40, false, TimeOverPlea.Far)]
    [InlineData(10, 40, false, TimeOverPlea.Close)] // a quarter is left
    [InlineData(2, 40, false, TimeOverPlea.Close)]
    [InlineData(2, 40, true, TimeOverPlea.Far)] // a whole phase is still to come
    [InlineData(0, 0, false, TimeOverPlea.Far)] // never counted
    public void OnlyAPlayThatLeftLittleOfTheLastPhaseCameClose(int left, int ofPhase, bool morePhases, string plea) =>
        Assert.Equal(plea, TimeOverPlea.For(left, ofPhase, morePhases));
}
