namespace Pimbel.Engine.Tests;

public class TemplateTests : FreshGame
{
    private const string Wired = """
        <Template name="Rack" with="Rack" first="Bell0" bells="Row/*" counts="3,4">
          <Item of="slots" bell="Bell1" price="7"/>
          <Node name="Row/Bell$(i)" repeat="2" with="Bell" ring="Count;Note($(i+5))"/>
        </Template>
        """;

    [Fact]
    public void AUsedTemplateTakesParametersAndEdits()
    {
        Assets.Supply("Card", Template.Parse("""
            <Template name="Card" params="size=100,50 mark=">
              <Node name="Corner" at="$(size.x/2-10),$(-size.y/2)"/>
              <Node name="Mark" if="$(mark)"/>
              <Node name="Spare"/>
            </Template>
            """));

        var card = Template.Parse("""
            <Template name="Mine" use="Card" size="200,80" at="1,2">
              <Edit name="Corner" scale="2" active="false"/>
              <Remove name="Spare"/>
              <Node name="$(item)$(i)" each="x y" from="1"/>
            </Template>
            """).Instantiate();

        Assert.Equal(["Corner", "x1", "y2"], card.Children.Select(child => child.Name));
        Assert.Equal(new Vector3(91, -38, 0), card.Get("Corner").Position);
        Assert.Equal(new Vector3(2, 2, 1), card.Get("Corner").LocalScale);
        Assert.False(card.Get("Corner").ActiveInTree);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReferencesAndHandlersPointIntoTheirOwnTree(bool cloned)
    {
        var source = Template.Parse(Wired).Instantiate<Rack>();
        var rack = cloned ? source.Object.Clone(null).GetComponent<Rack>() : source;

        rack.Get<Bell>("Row/Bell1").Strike();

        Assert.Same(rack.Get("Row/Bell0"), rack.FirstWhenCreated);
        Assert.Equal(rack.Object.FindAllInChildren<Bell>(), rack.Bells);
        Assert.Equal((rack.Bells[1], 7), (rack.Slots[0].Bell, rack.Slots[0].Price));
        Assert.Equal([3, 4], rack.Counts);
        Assert.Equal(["Bell1", "6"], rack.Heard());
        Assert.Equal(cloned ? 0 : 2, source.Heard().Length);
    }

    [Fact]
    public void ACloneCopiesWhatAPropertyGivesNotWhatItsBaseStores()
    {
        var source = Template.Parse("""<Template name="Dials"><Node name="Dial" with="Dial" level="3" step="2"/></Template>""").Instantiate();

        var dial = source.Clone(null).Get<Dial>("Dial");

        Assert.Equal((3, 2), (dial.Level, dial.Step));
    }

    [Theory]
    [InlineData("""<Nothing/>""", "no \"Nothing\"")]
    [InlineData("""<Node with="System.IO.FileInfo"/>""", "no \"System.IO.FileInfo\"")]
    [InlineData("""<Node with="Bell" pitch="2"/>""", "\"pitch\" to be a member of Bell")]
    [InlineData("""<Node with="Bell" ring="Absent"/>""", "a method \"Absent\"")]
    [InlineData("""<Node with="Rack" first="Nowhere"/>""", "an object at \"Nowhere\"")]
    [InlineData("""<Node at="1,x"/>""", "a Vector3")]
    [InlineData("""<Node at="$(width),0"/>""", "no \"width\"")]
    [InlineData("""<SpriteRenderer picture="gone"/>""", "none called \"gone\"")]
    public void AMistakeIsReportedWithItsPlaceAndTheRestIsBuilt(string mistake, string expected)
    {
        var instance = Template.Parse($"<Template source=\"a.xml:10\">\n{mistake}\n<Node name=\"Fine\"/></Template>").Instantiate();

        string fault = Assert.Single(Faults.Take());
        Assert.StartsWith("a.xml:11: ", fault);
        Assert.Contains(expected, fault);
        Assert.NotNull(instance.Find("Fine"));
    }

    private sealed class Bell : Component
    {
        public event Action? OnRing;

        public void Strike() => OnRing?.Invoke();
    }

    private class Gauge : Component
    {
        public virtual int Level { get; set; }

        public int Step { get; set; }
    }

    private sealed class Dial : Gauge
    {
        private int level;

        public override int Level { get => level; set => level = value; }
    }

    private sealed class Slot
    {
        public Bell? Bell { get; set; }

        public int Price { get; set; }
    }

    private sealed class Rack : Component
    {
        private readonly List<string> heard = [];

        public Bell[] Bells { get; set; } = [];

        public List<int> Counts { get; } = [];

        public List<Slot> Slots { get; set; } = [];

        public SceneObject? FirstWhenCreated { get; private set; }

        private SceneObject? First { get; set; }

        public string[] Heard() => [.. heard];

        protected override void OnCreated() => FirstWhenCreated = First;

        private void Count(SceneObject sender) => heard.Add(sender.Name);

        private void Note(int number) => heard.Add(number.ToString());
    }
}
