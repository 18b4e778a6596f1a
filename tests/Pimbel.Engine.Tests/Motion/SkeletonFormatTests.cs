/*
 * Checks the XML format of skeletons: rigs, variants built on them, variables, the signs in a play
 * list, and error messages. The constructor supplies a shared asset "Rig" that most tests name as
 * their base, so it must exist before they read their own XML. Tests read or show a variant, play
 * an animation and compare bone positions, pictures or the thrown message. Changing the rig's
 * numbers changes the expected values throughout.
 */
using SkiaSharp;

namespace Pimbel.Engine.Tests;

public class SkeletonFormatTests : MotionFixture
{
    /// <summary>
    /// Attributes such as face are variables, which {face} inside the rig takes up and a variant
    /// can set. The slide motion runs once over 1 second, while pace repeats.
    /// </summary>
    public SkeletonFormatTests() => Assets.Supply("Rig", ReadSkeleton("""
        <Skeleton name="Rig" face="none">
          <Bone name="body" at="0,10"><Bone name="head" at="0,50" sprite="{face}"/></Bone>
          <Bone name="halo" at="0,200" sprite="dot" hidden="true"/>
          <Motion name="slide" x="0:0 1:100:linear"/>
          <Motion name="pace" loop="true" x="0:0 1:100:linear"/>
          <Anim name="idle" play="body: slide" events="a@0.5"/>
          <Anim name="glow" play="halo: slide"/>
        </Skeleton>
        """));

    [Fact]
    public void AVariantChangesVariablesBonesAndAnimationsOfItsRig()
    {
        Skeleton fox = Show("""
            <Skeleton base="Rig" face="dot">
              <Bone name="head" at="0,80"><Bone name="hat" at="0,20"/></Bone>
              <Anim name="wave, point action" base="idle" play="hat: slide*-1" events="text,sfx@0.25"/>
            </Skeleton>
            """);
        // One Anim with two names separated by a comma makes two animations, and they come before
        // those of the rig.
        Assert.Equal(["wave", "point action", "idle", "glow"], fox.Animations.Select(animation => animation.Name));
        // The comma in an event name does not split it, and the event inherited from idle is kept.
        Assert.Equal(["text,sfx", "a"], fox.Animations[0].Events.Select(moment => moment.Name));

        fox.Play("wave");
        Pass(1.1f);
        // Idle's inherited slide moves the body by 100 and the hat's own slide by -100, so x is 0.
        // The heights add up to 10 + 80 + 20 = 110.
        Assert.Equal(new Vector2(0, 110), fox.BonePosition("hat"));
        Assert.Equal(SKColors.White, PixelAt(100, 90));
    }

    /// <summary>
    /// The signs mean: @ start time, ~ length of a lap, * scale, # number of laps, + delay from one
    /// listed bone to the next. For example, slide~2*0.5 at 1 second is halfway through its lap,
    /// and half of 50 is 25. A looping motion without ~ is fitted to the length in whole laps: 2.4
    /// seconds hold two laps of 1.2, so 0.6 gives 50.
    /// </summary>
    [Theory]
    [InlineData("""play="body: slide@1" """, 0.5f, 2, 0)]
    [InlineData("""play="body: slide~2*0.5" """, 1, 2, 25)]
    [InlineData("""play="body: slide#3" """, 1.25f, 3, 25)]
    [InlineData("""play="halo,body: slide+0.5" """, 1, 1.5f, 50)]
    [InlineData("""play="body: slide slide@0.5" """, 1, 1.5f, 150)]
    [InlineData("""play="body: pace" length="2.4" """, 0.6f, 2.4f, 50)]
    [InlineData("""play="body: pace~1" length="2.5" """, 2.25f, 2.5f, 25)]
    public void SignsTimeAndScaleAMotion(string anim, float time, float expectedDuration, float expectedX)
    {
        Skeleton figure = Show($"""<Skeleton base="Rig"><Anim {anim}/></Skeleton>""");
        Playback playback = figure.Play("animation");
        (playback.Time, playback.TimeScale) = (time, 0);
        // With a time scale of 0 the step poses the figure at exactly the time set above.
        GameLoop.Step();
        Assert.Equal(expectedDuration, playback.Animation.Duration);
        Assert.Equal(expectedX, figure.BonePosition("body").X, 0.01f);
    }

    /// <summary>
    /// Figures on one rig whose animations name a sprite by a variable, as the cast's faces do. The second figure adds a bone ahead
    /// of the head, so that the head's number changes. A variable in a number, or a value that holds keys of its own, is read as it
    /// is filled in, and "-" shows nothing.
    /// </summary>
    [Theory]
    [InlineData("""sprite="{look}" x="40" """, "berry", "berry")]
    [InlineData("""sprite="0:dot 0:{look}" x="{reach}" """, "berry", "berry")]
    [InlineData("""sprite="{look}" x="40" """, "0:berry 0.5:dot", "berry")]
    [InlineData("""sprite="0:dot 0:{look}" x="40" """, "-", "")]
    public void EachFigureOnARigShowsItsOwnNamesOnItsOwnBones(string motion, string look, string expected)
    {
        Assets.Supply("berry", Square("berry", SKColors.Red));
        // With two dollar signs, {{motion}} is filled in by C#, while {reach} stays in the text as
        // a variable of the skeleton.
        Assets.Supply("Face", ReadSkeleton($$"""
            <Skeleton name="Face" look="dot" reach="40">
              <Bone name="body" at="0,{reach}"/>
              <Bone name="head"/>
              <Motion name="show" {{motion}}/>
              <Anim name="idle" play="head: show"/>
            </Skeleton>
            """));
        // The plain figures before and after the second one would show its sprite if its values
        // leaked into the shared rig.
        Skeleton[] figures =
        [
            Show("""<Skeleton base="Face"/>"""),
            Show($"""<Skeleton base="Face" look="{look}"><Bone name="body"><Bone name="hat"/></Bone></Skeleton>"""),
            Show("""<Skeleton base="Face" look="dot"/>"""),
        ];
        foreach (Skeleton figure in figures)
            figure.Play("idle");
        GameLoop.Step();

        Assert.Equal(["dot", expected, "dot"], figures.Select(figure => SpriteNameOn(figure, "head")));
        Assert.All(figures, figure => Assert.Equal(new Vector2(40, 0), figure.BonePosition("head")));
        Assert.Equal(new Vector2(0, 40), figures[1].BonePosition("hat"));
        // An empty expectation stands for a figure that shows nothing, so no such name may be
        // listed.
        Assert.Equal(expected != "", figures[1].Data!.SpriteNames.Contains(expected));
        Assert.DoesNotContain(figures[1].Data!.SpriteNames, name => name.Contains('{') || name == Pose.NoSprite);
    }

    [Fact]
    public void AHiddenBoneShowsOnlyInAnimationsThatNameIt()
    {
        Skeleton figure = Show("""<Skeleton base="Rig" face=""/>""");
        figure.Play("idle");
        // Idle does not name the halo, so its place stays empty even though it has a sprite.
        Assert.Equal(SKColors.Black, PixelAt(0, 200));
        figure.Play("glow");
        Assert.Equal(SKColors.White, PixelAt(0, 200));
    }

    [Theory]
    [InlineData("""fase="dot">""", "fase")]
    [InlineData("""start="walk">""", "walk")]
    [InlineData("""><Bone name="hat" siez="3"/>""", "siez")]
    [InlineData("""><Bone name="hat" sprite="{hat}"/>""", "{hat}")]
    [InlineData("""><Anim play="leg: slide"/>""", "leg")]
    [InlineData("""><Anim play="body: slid"/>""", "slid")]
    [InlineData("""><Anim length="1" events="late@2"/>""", "before its event")]
    [InlineData("""><Anim events="timeless"/>""", "timeless")]
    [InlineData("""><Anim><Key on="body" x="1:0 0:5"/></Anim>""", "in order")]
    [InlineData("""><Anim><Key on="body" x="0:0 1:5:zigzag"/></Anim>""", "zigzag")]
    public void AMistakeIsNamedWithItsPlace(string rest, string expected)
    {
        // Each case continues the opening tag, so it has to close that tag itself. The message
        // must start with the source attribute and the skeleton's name, then mention the faulty
        // word.
        var mistake = Assert.Throws<FormatException>(
            () => ReadSkeleton($"""<Skeleton name="Fox" source="Cast.xml:7" base="Rig" {rest}</Skeleton>"""));
        Assert.StartsWith("Cast.xml:7: Skeleton \"Fox\"", mistake.Message);
        Assert.Contains(expected, mistake.Message);
    }

    private static string SpriteNameOn(Skeleton figure, string bone) => figure.GetSlotPicture(bone)?.Name ?? "";
}
