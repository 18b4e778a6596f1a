/*
 * Packs small pieces of markup and checks how macros, escapes and source positions come out in the
 * finished templates. A test writes bundles into a scratch Project, packs them and parses
 * T.template back. xUnit makes a new instance, and so a new Project, for each case.
 */
using System.Xml;
using System.Xml.Linq;

namespace Pimbel.Packer.Tests;

public sealed class MacroTests : IDisposable
{
    private readonly Project project = new();

    public void Dispose() => project.Dispose();

    [Theory]
    [InlineData("""<Each var="i" in="1..3"><N v="{(i-2)*40}"/></Each>""", "-40|0|40")]
    [InlineData("""<Each var="a b" index="n=9" in="@pairs"><N v="{n:00}{a:upper}{b}"/></Each>""", "09Xone two|10Y")]
    [InlineData("""<Each var="i" in="7"><N v="{0} {other} {i%4} {floor(i/2)}"/></Each>""", "{0} {other} 3 3")]
    [InlineData("""<Each var="i" in="1..4"><If value="{i}" least="2"><If value="{i}" not="3"><N v="{i}"/></If></If></Each>""", "2|4")]
    [InlineData("""<Each var="a" in="outer"><Use define="Wrap" a="inner"><N v="{a}"/></Use></Each>""", "inner usual|outer")]
    public void MacrosFromAnyFileExpandInsideMarkup(string body, string expected)
    {
        // The list and the macro stand in another bundle than their user. In the Wrap case the
        // macro sees a as 'inner' and b as its default 'usual', while the child N keeps the
        // caller's a, 'outer'.
        project.Bundle("goods", $"""<Template name="T">{body}</Template>""")
            .Bundle("world", """
                <List name="pairs">x 'one two'; y ''</List>
                <Define name="Wrap" params="a b=usual"><N v="{a} {b}"/><Children/></Define>
                """)
            .Pack();

        var template = XElement.Parse(project.Text("goods", "T.template"));
        Assert.Equal(expected.Split('|'), template.Elements().Select(node => node.Attribute("v")!.Value));
    }

    [Fact]
    public void MarkupKeepsEachTagOnItsSourceLine()
    {
        project.Bundle("goods", """

            <Template name="T"
                      bundle="boss" text="a &lt; b&#10;c">
              <!-- A remark. -->
              <Last/>
            </Template>
            """).Pack();

        XElement template = XElement.Parse(project.Text("boss", "T.template"), LoadOptions.SetLineInfo);
        Assert.Equal("content/goods.xml:2", template.Attribute("source")!.Value);
        // An XML reader turns a bare line break in an attribute into a space, so the packer must
        // write it escaped.
        Assert.Equal("a < b\nc", template.Attribute("text")!.Value);
        Assert.Equal(4, ((IXmlLineInfo)template.Element("Last")!).LineNumber);
    }
}
