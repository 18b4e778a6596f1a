namespace Pimbel.Engine.Tests;

public class HandlerTests : FreshGame
{
    public enum Mood
    {
        Calm,
        Glad,
    }

    // Each is called twice, the second time through whatever the first call kept.
    [Theory]
    [InlineData("tap", "Hear", "nothing")]
    [InlineData("press", "Hear", "nothing")]
    [InlineData("slide", "Hear", "nothing")]
    [InlineData("tap", "Sender", "object Pad")]
    [InlineData("press", "Sender", "object Pad")]
    [InlineData("slide", "Slid", "slid Pad 1,2")]
    [InlineData("slide", "Sender", "object Pad")]
    [InlineData("tap", "Said(hello)", "said hello")]
    [InlineData("press", "Counted(2.5)", "counted 2.5")]
    [InlineData("tap", "Felt(glad)", "felt Glad")]
    [InlineData("tap", "Own", "own Pad")]
    [InlineData("pick", "Picked", "picked Pad")]
    [InlineData("tap", "Sing", "sing")]
    [InlineData("tap", "Ask", "asked")]
    [InlineData("tap", "Maybe", "maybe 3")]
    public void EachKindOfMethodIsCalledWithWhatItTakes(string member, string call, string heard)
    {
        var ear = Build($"""<Node name="Pad" with="Pad" {member}="{call}"/>""");
        var pad = ear.Get<Pad>("Pad");

        pad.Fire();
        pad.Fire();

        Assert.Equal([heard, heard], ear.Heard);
    }

    [Fact]
    public void AMethodThatLooksWhenCalledFollowsItsRowToAnotherReceiver()
    {
        var first = Build("""<Node name="Pad" with="Pad" tap="?Sender"/>""");
        var second = Build("");
        var pad = first.Get<Pad>("Pad");

        pad.Fire();
        pad.Object.SetParent(second.Object);
        pad.Fire();

        Assert.Equal(["object Pad"], first.Heard);
        Assert.Equal(["object Pad"], second.Heard);
    }

    [Fact]
    public void ACopyMadeAfterACallPassesItsOwnSender()
    {
        var ear = Build("""<Node name="Pad" with="Pad" tap="Sender"/>""");
        var pad = ear.Get<Pad>("Pad");
        pad.Fire();

        var copy = pad.Object.Clone(ear.Object);
        copy.Name = "Copy";
        copy.GetComponent<Pad>()!.Fire();

        Assert.Equal(["object Pad", "object Copy"], ear.Heard);
    }

    [Fact]
    public void AReceiverThatIsGoneHearsNothing()
    {
        var ear = Build("""<Node name="Pad" with="Pad" tap="Hear"/>""");
        var pad = ear.Get<Pad>("Pad");
        pad.Fire();

        ear.Destroy();
        Lifecycle.DestroyDue();
        pad.Fire();

        Assert.Equal(["nothing"], ear.Heard);
    }

    [Theory]
    [InlineData("slide", "Apart", "Ear.Apart cannot take what")]
    [InlineData("tap", "Counted(many)", "Expected a Single, not \"many\"")]
    public void AMethodThatCannotBeCalledIsAFaultAtEachCall(string member, string call, string expected)
    {
        var ear = Build($"""<Node name="Pad" with="Pad" {member}="{call}"/>""");
        var pad = ear.Get<Pad>("Pad");

        foreach (int _ in (int[])[1, 2])
        {
            Faults.Guard(pad.Fire);
            Assert.Contains(expected, Assert.Single(Faults.Take()));
        }
        Assert.Empty(ear.Heard);
    }

    private static Ear Build(string children) =>
        Template.Parse($"""<Template name="Ears" with="Ear">{children}</Template>""").Instantiate<Ear>();

    private sealed class Pad : Component
    {
        public event Action? OnTap;

        public event Action<SceneObject>? OnPress;

        public event Action<SceneObject, Vector2>? OnSlide;

        public event Action<Component>? OnPick;

        public void Fire()
        {
            OnTap?.Invoke();
            OnPress?.Invoke(Object);
            OnSlide?.Invoke(Object, new Vector2(1, 2));
            OnPick?.Invoke(this);
        }
    }

    private sealed class Ear : Component
    {
        public List<string> Heard { get; } = [];

        private void Hear() => Heard.Add("nothing");

        private void Sender(SceneObject sender) => Heard.Add($"object {sender.Name}");

        private void Slid(SceneObject sender, Vector2 by) => Heard.Add($"slid {sender.Name} {by.X},{by.Y}");

        private void Said(string word) => Heard.Add($"said {word}");

        private void Counted(float count) => Heard.Add($"counted {count}");

        private void Felt(Mood mood) => Heard.Add($"felt {mood}");

        private void Own(Pad pad) => Heard.Add($"own {pad.Object.Name}");

        // Raised as any component, so which overload takes it is known only at the call.
        private void Picked(Pad pad) => Heard.Add($"picked {pad.Object.Name}");

        private void Picked(Ear ear) => Heard.Add($"picked an ear {ear.Object.Name}");

        private IEnumerator Sing()
        {
            Heard.Add("sing");
            yield return null;
            Heard.Add("sung");
        }

        private bool Ask()
        {
            Heard.Add("asked");
            return true;
        }

        private void Maybe(int count = 3) => Heard.Add($"maybe {count}");

        private void Apart(string first, string second) => Heard.Add($"{first} {second}");
    }
}
