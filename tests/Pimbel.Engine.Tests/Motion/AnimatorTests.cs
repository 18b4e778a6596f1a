/*
 * Checks how an Animator plays the states of a clip on the children of its object. The
 * constructor, which xUnit runs anew for each test, builds a house with a door, a listener and the
 * animator. The tests pass time and compare the door's transform and the listener's recorded
 * calls.
 */
using System.Xml.Linq;

namespace Pimbel.Engine.Tests;

public class AnimatorTests : MotionFixture
{
    private readonly Animator animator;
    private readonly SceneObject door;
    private readonly Listener listener;

    public AnimatorTests()
    {
        SceneObject house = Place();
        door = new SceneObject("door", house) { LocalX = 10 };
        listener = house.AddComponent<Listener>();
        animator = house.AddComponent<Animator>(added => added.Clip = AnimationClip.Read(XElement.Parse("""
            <Clip start="open">
              <Anim name="open" events="Count(2)@0 Weigh(2)@0.1 Say(2)@0.2 Done@1"><Key on="door" x="0:0 1:100:linear"/></Anim>
              <Anim name="slam" next="rest" length="0.5"><Key on="door" turn="45" show="0:1 0.25:0"/></Anim>
              <Anim name="rest" loop="true" length="1"/>
            </Clip>
            """)));
    }

    [Fact]
    public void TheStartStateMovesObjectsFromTheirRestAndCallsMethodsWithArguments()
    {
        // Keys add to the rest position: 10 plus half of 100 gives 60.
        Pass(0.5f);
        Assert.Equal(60, door.LocalX, 0.1f);
        Assert.Equal(0.5f, animator.NormalizedTime, 0.01f);
        Pass(1);
        // The same text 2 arrives as int, float or string, following the called method's
        // parameter.
        Assert.Equal([2, 2f, "2", "done"], listener.Calls);

        // The state ended at 1 second, so it no longer overwrites what code sets.
        door.LocalX = 0;
        Pass(0.1f);
        Assert.Equal(0, door.LocalX);
    }

    [Fact]
    public void AnotherStateUndoesWhatTheLastOneDidAndHandsOnToItsNext()
    {
        Pass(0.5f);
        animator.Play("slam");
        Assert.Equal((10, 45), (door.LocalX, door.LocalRotation));
        Pass(2);
        Assert.Equal(("rest", 0, false), (animator.State, door.LocalRotation, door.ActiveSelf));
        // Slam takes 0.5 of the 2 seconds; the other 1.5 are counted on past rest's length of 1,
        // not wrapped.
        Assert.Equal(1.5f, animator.NormalizedTime, 0.05f);
    }

    private sealed class Listener : Component
    {
        public List<object> Calls { get; } = [];

        private void Count(int number) => Calls.Add(number);

        private void Weigh(float number) => Calls.Add(number);

        private void Say(string text) => Calls.Add(text);

        private void Done() => Calls.Add("done");
    }
}
