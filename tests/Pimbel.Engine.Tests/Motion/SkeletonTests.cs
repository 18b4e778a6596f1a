/*
 * Checks a running Skeleton: playback and its events, queues, tracks, skins, draw order and
 * changes of data. The constructor shows a chest and subscribes handlers that write starts,
 * completions and events into one list, which Heard joins into a line. "<open" there means that
 * open started and "open>" that it completed a lap. Tests play animations, pass time and compare
 * that line, the bone positions or the pixels. Handlers added by a test run after those of the
 * constructor, so an event is noted before the test reacts to it.
 */
using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class SkeletonTests : MotionFixture
{
    /// <summary>
    /// The lid moves 100 units in 1 second, so its x tells the playback time: 75 means 0.75
    /// seconds. Idle moves only y, which lets both animations be told apart when they run together.
    /// </summary>
    private const string Chest = """
        <Skeleton>
          <Bone name="lid" sprite="dot"/>
          <Anim name="open" length="1" events="begin@0 in@0.2 mid@0.4 out@0.6 end@1"><Key on="lid" x="0:0 1:100:linear"/></Anim>
          <Anim name="idle" length="0.5"><Key on="lid" y="30"/></Anim>
        </Skeleton>
        """;

    private const string OnTheRig = """<Skeleton name="Blue" base="Rig" look="blue"><Bone name="hat" sprite="dot"/></Skeleton>""";

    private const string WithMoreBones = """
        <Skeleton start="idle">
          <Bone name="body" sprite="blue"/><Bone name="hat" at="0,60" sprite="dot"/><Bone name="feather" at="20,60" sprite="red"/>
          <Anim name="idle" loop="true" length="1"><Key on="body" x="0:0 1:40:linear"/></Anim>
        </Skeleton>
        """;

    private readonly List<string> heard = [];
    private readonly Skeleton chest;

    public SkeletonTests()
    {
        chest = Show(Chest);
        chest.Started += playback => heard.Add($"<{playback.Name}");
        chest.Completed += playback => heard.Add($"{playback.Name}>");
        chest.EventFired += (playback, moment) =>
        {
            // A long step may report an event late, but never before its time.
            Assert.True(playback.Time >= moment.Time);
            heard.Add(moment.Name);
        };
    }

    private string Heard => string.Join(' ', heard);

    [Theory]
    [InlineData(false, "<open begin in mid out end open>")]
    [InlineData(true, "<open begin in mid out end open> begin in mid out end open> begin")]
    public void EventsFireOnceInEachLap(bool loop, string expected)
    {
        chest.Play("open", loop);
        Pass(2.1f);
        // A loop completes at 1 and 2 seconds and has begun a third lap by 2.1, but it starts only
        // once.
        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void AHandlerCanRepeatASectionAndAJumpOntoItsEndLeavesIt()
    {
        bool waiting = true;
        Playback open = chest.Play("open");
        chest.EventFired += (playback, moment) =>
        {
            // The jump from 0.6 back to 0.2 fires "in" again, because an event at the very time
            // jumped to counts as not yet passed. The section then repeats every 0.4 seconds, with
            // "out" near 0.6 and 1.0.
            if (waiting && moment.Name == "out")
                playback.Time = 0.2f;
        };
        Pass(1.1f);
        Assert.Equal("<open begin in mid out in mid out in", Heard);

        heard.Clear();
        waiting = false;
        // Landing on "out" fires it once more. With waiting off the handler lets it pass, and the
        // animation runs to its end.
        open.Time = open.Animation.FindEvent("out")!.Time;
        Pass(1);
        Assert.Equal("out end open>", Heard);
    }

    [Fact]
    public void AJumpBackFromTheLastEventKeepsTheAnimationFromCompleting()
    {
        Playback open = chest.Play("open");
        chest.EventFired += (playback, moment) =>
        {
            // The event lies at the full length of 1 second, so its handler runs before completion
            // is decided, and a jump from there must prevent it.
            if (moment.Name == "end")
                playback.Time = 0.9f;
        };
        Pass(3);
        Assert.False(open.IsComplete);
    }

    [Fact]
    public void AHandlerThatPlaysAnotherAnimationSilencesTheRestOfTheFirst()
    {
        // The 0.1 seconds below become 10 for the skeleton, enough for open to pass its remaining
        // events if it were not replaced.
        chest.TimeScale = 100;
        Playback open = chest.Play("open");
        chest.EventFired += (_, moment) =>
        {
            if (moment.Name == "in")
                chest.Play("idle");
        };
        Pass(0.1f);
        Assert.Equal("<open begin in <idle idle>", Heard);
        // A replaced playback is over without being complete, so code that waits has to tell the
        // two apart.
        Assert.True(open is { IsOver: true, IsComplete: false });
    }

    [Fact]
    public void AQueuedAnimationWaitsForTheLapAndItsDelay()
    {
        chest.Play("idle", loop: true);
        Pass(0.6f);
        // At 0.6 seconds idle is in its second lap, which ends at 1.0. With the delay, open starts
        // at 1.25: not yet heard at 1.2, but heard at 1.35.
        chest.Queue("open", delay: 0.25f);
        Pass(0.6f);
        Assert.Equal("<idle idle> idle>", Heard);
        Pass(0.15f);
        Assert.Equal("<idle idle> idle> <open begin", Heard);
    }

    [Fact]
    public void ALoopSwitchedOffFinishesItsLapAndHoldsTheLastPose()
    {
        Playback open = chest.Play("open", loop: true);
        Pass(1.5f);
        // Switching the loop off does not cut the lap short: at 1.75 seconds the lid is at 75, and
        // the second completion comes at 2.0.
        open.Loop = false;
        Pass(0.25f);
        Assert.Equal(75, chest.BonePosition("lid").X, 0.1f);
        Pass(2);
        Assert.Equal(2, heard.Count(notice => notice == "open>"));
        Assert.Equal(100, chest.BonePosition("lid").X);
    }

    [Fact]
    public void TracksAddUpAndClearingThemKeepsThePoseUntilItIsReset()
    {
        chest.FlipX = true;
        chest.Play("open");
        chest.Play("idle", track: 1);
        Pass(1.1f);
        chest.ClearTracks();
        Pass(0.1f);
        // Track 0 gives x 100 and track 1 gives y 30. The flip mirrors x only, and clearing the
        // tracks leaves the pose standing.
        Assert.Equal(new Vector2(-100, 30), chest.BonePosition("lid"));
        Assert.Equal(SKColors.White, PixelAt(-100, 30));
        chest.SetToSetupPose();
        Assert.Equal(Rect.Around(Vector2.Zero, new Vector2(20)), chest.MeasureBounds());
    }

    [Fact]
    public void ItsOwnAnimationStartsUnlessCodeCameFirst()
    {
        Skeleton directed = Show(Chest);
        chest.Animation = directed.Animation = "idle";
        // Play comes before the first step, so the start animation set above must not replace it.
        directed.Play("open");
        Pass(0.1f);
        Assert.Equal(("idle", "open"), (chest.Current()?.Name, directed.Current()?.Name));
    }

    [Fact]
    public void AnUnknownAnimationIsAFaultButNobodyWaitsForItForEver()
    {
        // Play returns a playback even for an unknown name. It completes after a step, so that
        // code waiting for it goes on.
        Playback missing = chest.Play("dance");
        GameLoop.Step();
        Assert.True(missing.IsComplete);
        Assert.Contains("dance", Assert.Single(Faults.Take()));
    }

    [Fact]
    public void SkinsFillsAndReplacedPicturesReachTheScreen()
    {
        Skeleton box = Show("""<Skeleton><Bone name="lid" at="0,200" sprite="dot"/><Skin name="red" lid="#FF0000"/></Skeleton>""");
        box.Skin = "red";
        Assert.Equal(SKColors.Red, PixelAt(0, 200));
        (box.FillColor, box.FillAmount) = (new Color(0, 0, 1), 1);
        Assert.Equal(SKColors.Blue, PixelAt(0, 200));
        box.SetSlotPicture("lid", null);
        Assert.Equal(SKColors.Black, PixelAt(0, 200));
    }

    [Fact]
    public void APartIsDrawnAtItsOwnPlaceInTheOrder()
    {
        Skeleton split = Show("""
            <Skeleton><Bone sprite="dot" color="#FF0000" part="1"/><Bone sprite="dot" color="#0000FF"/></Skeleton>
            """);
        // Without a SkeletonPart the bones are drawn in their listed order, so the blue one lies
        // on top. The part component lifts the red bone out of that order until its sorting order
        // puts it behind.
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));
        SkeletonPart front = new SceneObject("1", split.Object).AddComponent<SkeletonPart>(part => part.Part = 1);
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
        front.SortingOrder = -1;
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));
    }

    // A scrolling list gives a figure that it kept another character's data: it has to stand and move as a new one of that data would,
    // whether its pose can be kept (the same rig) or not (more bones).
    [Theory]
    [InlineData(OnTheRig)]
    [InlineData(WithMoreBones)]
    public void ASkeletonGivenOtherDataDrawsAsANewOneOfIt(string other)
    {
        Assets.Supply("red", Square("red", SKColors.Red));
        Assets.Supply("blue", Square("blue", SKColors.Blue));
        Assets.Supply("Rig", ReadSkeleton("""
            <Skeleton name="Rig" start="idle" look="red">
              <Bone name="body" sprite="{look}"/><Bone name="hat" at="0,60"/>
              <Anim name="idle" loop="true" length="1"><Key on="body" x="0:0 1:40:linear"/></Anim>
            </Skeleton>
            """));
        var worn = Show("""<Skeleton name="Red" base="Rig"/>""");
        // Half a second moves the body to x 20, so a time or pose carried over from the old data
        // would show up in the comparison.
        Pass(0.5f);
        worn.Data = ReadSkeleton(other);
        worn.PlayStartAnimation();
        Pass(0.25f);
        byte[] shown = Shot();

        // The worn figure has to be hidden, or the second picture would contain both.
        worn.Object.SetActive(false);
        Show(other);
        Pass(0.25f);
        Assert.Equal(Shot(), shown);

        static byte[] Shot()
        {
            using SKBitmap screen = SceneRenderer.Capture();
            return screen.Bytes;
        }
    }
}
