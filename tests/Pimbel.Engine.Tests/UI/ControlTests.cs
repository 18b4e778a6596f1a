namespace Pimbel.Engine.Tests;

public class ControlTests : UiTest
{
    [Fact]
    public void AGroupKeepsOneToggleOnAndReportsTheOldOneFirst()
    {
        var root = Show("""
            <Toggle name="a" group="tabs" isOn="true" hit="90,90"><Node name="On"/></Toggle>
            <Toggle name="b" group="tabs" at="100,0" hit="90,90"><Node name="On"/></Toggle>
            """);
        var changes = "";
        foreach (var toggle in root.FindAllInChildren<Toggle>())
            toggle.OnChange += on => changes += Toggle.Current!.Object.Name + (on ? "+" : "-");

        Tap(100, 0);
        Tap(100, 0);
        Assert.Equal((false, true), (root.Get("a/On").ActiveSelf, root.Get("b/On").ActiveSelf));

        root.Get<Toggle>("a").SetSilently(true);
        Assert.False(root.Get<Toggle>("b").IsOn);
        Assert.Equal("a-b+", changes);
    }

    [Fact]
    public void ASliderFollowsTheFingerAndKeepsItFromTheListAroundIt()
    {
        var root = Show("""
            <ScrollView name="List" size="600,600" movement="Horizontal">
              <Widget size="2000,100"/>
              <Slider name="Age" steps="5"><Sprite name="Fill" sprite="white" size="400,20"/><Node name="Thumb"/></Slider>
            </ScrollView>
            """);

        Pull(110, 0);

        Assert.Equal(0.75f, root.Get<Slider>("List/Age").Value);
        Assert.Equal(new Vector2(100, 0), PlaceOf(root.Get("List/Age/Thumb")));
        Assert.True(IsLit(90, 0));
        Assert.False(IsLit(110, 0));
    }

    [Fact]
    public void ATextInputEditsWithinItsLimitAndKeepsAnUnfinishedSyllable()
    {
        var root = Show("""
            <TextInput name="Field" characterLimit="4"><Label size="300,60"/></TextInput><Widget at="0,200" hit="50,50"/>
            """);
        var field = root.Get<TextInput>("Field");

        Tap(0, 0);
        Input.FeedText("a😀\nbcd");
        Step();
        Assert.Equal("a😀bc", field.Value);

        foreach (var key in (Key[])[Key.Left, Key.Left, Key.Backspace])
        {
            Input.FeedKey(key, down: true);
            Input.FeedKey(key, down: false);
            Step(2);
        }

        Input.FeedComposition("한");
        Tap(0, 200);
        Assert.Equal("a한bc", field.Value);
        Assert.Null(Input.TextArea);
    }

    /// <summary>Ctrl+A takes the whole text, so that what is typed, pasted or deleted next replaces it; an arrow lets it go.</summary>
    [Theory]
    [InlineData(new Key[0], "Nori", "Nori")]
    [InlineData(new[] { Key.Backspace }, "Nori", "Nori")]
    [InlineData(new[] { Key.Delete }, "", "")]
    [InlineData(new[] { Key.Left }, "Nori", "NoriPim")]
    [InlineData(new[] { Key.Right, Key.Backspace }, "", "Pi")]
    public void SelectingAllLetsTheNextEditReplaceTheText(Key[] keys, string typed, string value)
    {
        var root = Show("""<TextInput name="Field"><Label size="300,60"/></TextInput>""");
        var field = root.Get<TextInput>("Field");
        field.Value = "Pim";
        Tap(0, 0);

        Input.FeedKey(Key.Control, down: true);
        Press(Key.A);
        Input.FeedKey(Key.Control, down: false);
        Assert.NotNull(field.Label!.Selection);
        foreach (var key in keys)
            Press(key);
        Input.FeedText(typed);
        Step();

        Assert.Equal(value, field.Value);
        Assert.Null(field.Label.Selection);
    }

    private void Press(Key key)
    {
        Input.FeedKey(key, down: true);
        Input.FeedKey(key, down: false);
        Step(2);
    }

    [Fact]
    public void ADropDownOpensOutsideItsClipAndClosesOnAChoiceOrATapElsewhere()
    {
        var root = Show("""<Panel clipSize="300,80"><DropDown items="one,two"><Label size="300,80"/></DropDown></Panel>""");
        var dropDown = root.FindInChildren<DropDown>()!;

        Tap(0, 0);
        Tap(300, 500);
        Assert.Equal((false, "one"), (dropDown.IsOpen, dropDown.Label!.Text));

        Tap(0, 0);
        Tap(0, -165);
        Assert.Equal((false, 1, "two"), (dropDown.IsOpen, dropDown.SelectedIndex, dropDown.Label.Text));
    }
}
