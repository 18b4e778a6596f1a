/*
 * Checks full-screen movies played from a file: what is drawn, how the game waits, and when the
 * end is reported. Play writes the given text to a temporary file and starts it, counting calls of
 * the ended callback in a field. Dispose deletes that file after each test case.
 */
using SkiaSharp;

namespace Pimbel.Engine.Tests;

public sealed class MovieTests : MotionFixture, IDisposable
{
    private const string TwoShots = """
        <Movie>
          <Shot background="#FF0000"><Anim length="1"/></Shot>
          <Shot><Bone sprite="dot" color="#0000FF" at="0,100"/><Anim length="1"/></Shot>
        </Movie>
        """;

    private readonly string path = Path.GetTempFileName();
    private int endings;

    public void Dispose() => File.Delete(path);

    [Fact]
    public void TheGameIsHeldUntilTheLastShotEnds()
    {
        Play(TwoShots, canSkip: false);
        Pass(0.5f);
        Assert.Equal(SKColors.Red, PixelAt(0, 100));
        Pass(1);
        // At 1.5 seconds the second shot runs. It has no background of its own, so the white
        // passed to PlayFile shows around the dot.
        Assert.Equal((SKColors.Blue, SKColors.White), (PixelAt(0, 100), PixelAt(0, 0)));
        // GameLoop.Step was called throughout, yet the game's frame count has not moved.
        Assert.Equal((0, 0), (GameTime.Frame, endings));

        Pass(1);
        Assert.Equal((true, 1, SKColors.Black), (GameTime.Frame > 0, endings, PixelAt(0, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapEndsItOnlyWhenAllowed(bool canSkip)
    {
        Play(TwoShots, canSkip);
        Input.FeedTouch(0, TouchPhase.Began, Screen.Size / 2);
        GameLoop.Step();
        Assert.Equal(!canSkip, MoviePlayer.IsPlaying);
    }

    [Theory]
    [InlineData("not a movie")]
    [InlineData("<Movie/>")]
    [InlineData("""<Movie><Shot base="Unknown"/></Movie>""")]
    public void ADamagedFileEndsAtOnce(string content)
    {
        Play(content, canSkip: false);
        // No step is taken here: the callback must already have run when PlayFile returns.
        Assert.Equal((false, 1), (MoviePlayer.IsPlaying, endings));
    }

    private void Play(string content, bool canSkip)
    {
        File.WriteAllText(path, content);
        MoviePlayer.PlayFile(path, Color.White, canSkip, ended: () => endings++);
    }
}
