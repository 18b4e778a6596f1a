namespace Pimbel.Engine.Tests;

public class ReadyingTests : UiTest
{
    // A window that pops in waits unseen, where frames are drawn one after another, until drawn frames have readied what it hides;
    // readying draws nothing of it. Where frames are drawn only now and then, as by a test's captures, nothing waits for one.
    [Fact]
    public void AnInvisibleGroupIsGettingReadyUntilADrawnFrameHasReadiedWhatItHides()
    {
        var root = Show("""
            <Panel name="Window">
              <Sprite sprite="white" size="400,200"/>
              <Sprite sprite="white" size="12,6" at="0,150"/>
              <Label size="200,80" fontSize="40" text="Ready" at="0,-150"/>
            </Panel>
            """);
        var window = root.Get<Panel>("Window");
        window.ReadiesUnseen = Readying.ToGrow;
        Assert.False(window.IsGettingReady);

        Assert.True(IsLit(0, 0));
        Step();
        (window.Alpha, window.ReadiesUnseen) = (0, Readying.ToGrow);
        Assert.True(window.IsGettingReady);

        // The first frame letters the labels alone, as it is most often the one that built the window; the next readies the pictures,
        // or the one after where a slow machine ran out of the frame's few milliseconds.
        Assert.False(IsLit(0, 0));
        Assert.True(window.IsGettingReady);
        for (int frame = 0; frame < 3 && window.IsGettingReady; frame++)
        {
            Step();
            Assert.False(IsLit(0, 0));
        }
        Assert.False(window.IsGettingReady);
        Assert.Empty(Faults.Take());
    }
}
