/*
 * Checks that a parsed template can be instantiated and the result cloned with its component
 * settings intact. The model stays inactive while its clone is switched on and run, so animation,
 * tween, particles and joints must work in the copy alone. Named children are then looked up to
 * compare their state.
 */
using System.Xml.Linq;

namespace Pimbel.Engine.Tests;

public class MotionTemplateTests : MotionFixture
{
    [Fact]
    public void ACloneKeepsTheTemplatesSettingsAndRunsOnItsOwn()
    {
        Assets.Supply("Flag", ReadSkeleton("""<Skeleton><Anim name="wave" length="1"/><Skin name="red"/></Skeleton>"""));
        Assets.Supply("drip", ParticleEffect.Read(XElement.Parse("""<Particles sprite="dot" rate="10"/>""")));
        SceneObject model = Template.Parse("""
            <Template name="Post" active="false">
              <Skeleton name="flag" skin="red" data="Flag" animation="wave" loop="true">
                <With type="RotationTween" to="360" duration="10" curve="0:0:1:1 1:1:1:1"/>
              </Skeleton>
              <Particles name="drip" effect="drip" loop="true" startLifetime="2"/>
              <Node name="hook"><With type="Body" kind="Kinematic"/></Node>
              <Node name="lamp" at="0,-50">
                <With type="Body"/>
                <With type="DistanceJoint" connectedBody="hook" distance="80"/>
              </Node>
            </Template>
            """).Instantiate(Root);

        SceneObject post = model.Clone(Root);
        // The clone is inactive like its model, so nothing would run without this.
        post.SetActive(true);
        Pass(2.5f);
        Assert.True(post.Get<Skeleton>("flag").Current() is { Name: "wave", Loop: true });
        // The curve's slopes of 1 make it straight: 2.5 of 10 seconds turn a quarter of 360.
        Assert.InRange(Vector3.Distance(post.Get("flag").LocalAngles, new Vector3(0, 0, 90)), 0, 0.1f);
        // Rate 10 times the overriding lifetime of 2 keeps about 20 alive.
        Assert.InRange(post.Get<Particles>("drip").Count, 19, 21);
        // The lamp starts 50 below the hook and falls until the joint holds it at 80.
        Assert.Equal(-80, post.Get("lamp").LocalY, 1f);
        Assert.Null(model.Get<Skeleton>("flag").Current());
    }
}
