/*
 * Checks the packer as a whole: which files a run writes, keeps or removes, what the lists say of
 * them, and how mistakes are reported. Tests write content into a scratch Project, pack it, change
 * it and pack again, then compare the output or the number of files that Pack says it wrote.
 * Bundle paths carry a version, so a path must be noted before a change if the old file is to be
 * looked for afterwards.
 */
using System.IO.Compression;

namespace Pimbel.Packer.Tests;

public sealed class PackingTests : IDisposable
{
    /// <summary>
    /// One picture and one sound, so that a bundle made from this holds rendered files of both
    /// kinds, s.wav among them.
    /// </summary>
    private const string Assets = """<Sprite name="a" icon="red-apple" outline="2"/><Sound name="s" wave="noise" freq="900"/>""";

    private readonly Project project = new();

    public void Dispose() => project.Dispose();

    [Fact]
    public void TheSameContentGivesTheSameFilesAndTheListMatchesThem()
    {
        // The second project has its own root and cache, so equal bytes show that the output
        // depends neither on the folder nor on what an earlier run left in a cache.
        using var other = new Project();
        project.Bundle("goods", Assets).Pack();
        other.Bundle("goods", Assets).Pack();

        byte[] bundle = File.ReadAllBytes(project.PathOf("goods"));
        Assert.Equal(bundle, File.ReadAllBytes(other.PathOf("goods")));
        Assert.Equal(project.Listed("goods"), other.Listed("goods"));
        Assert.Equal(bundle.Length, project.Listed("goods").Size);
        Assert.Equal(bundle, Project.ReadAll(new GZipStream(File.OpenRead(project.PathOf("goods") + ".gz"), CompressionMode.Decompress)));
        // No content names this bundle, yet it must be listed and open as an empty archive.
        Assert.Empty(project.Entries("king_contest"));
    }

    [Fact]
    public void AChangeReachesTheBundlesMadeFromItAndNoOthers()
    {
        // The drawing reaches the boss bundle by a chain: dot.svg makes the piece dot, declared in
        // goods, and the sprite eye in boss has dot as a layer.
        project.Write("dot.svg", """<svg viewBox="0 0 2 2"><circle r="1"/></svg>""")
            .Bundle("goods", """<Piece name="dot" svg="dot.svg"/><Sprite name="plain" shape="star"/>""")
            .Bundle("boss", """<Sprite name="eye"><Layer sprite="dot"/></Sprite>""")
            .Pack();
        (string goods, string boss) = (project.PathOf("goods"), project.PathOf("boss"));
        byte[] eye = project.Entries("boss")["eye.png"];
        // Pack returns the number of files it wrote, so a run with nothing changed gives 0.
        Assert.Equal(0, project.Pack());

        project.Write("dot.svg", """<svg viewBox="0 0 2 2"><circle r="1" fill="red"/></svg>""");

        Assert.Equal(3, project.Pack()); // The bundle, its gzip variant and the list.
        // The same path means the same version: goods declares the piece, but the new drawing
        // shows up in eye, not in the goods bundle.
        Assert.Equal(goods, project.PathOf("goods"));
        Assert.NotEqual(eye, project.Entries("boss")["eye.png"]);
        // The new version has another file name, and the bundle it replaces must be gone.
        Assert.False(File.Exists(boss));

        // A missing output is written again even though no content changed, and alone: its gzip
        // variant and the list are still there, hence 1.
        File.Delete(goods);
        Assert.Equal(1, project.Pack());
    }

    [Fact]
    public void AMistakeLeavesTheLastGoodOutputAndFailsUntilItIsMended()
    {
        project.Bundle("goods", Assets).Pack();
        // This overwrites goods.xml, so the sound is no longer in the content when the runs below
        // fail.
        project.Bundle("goods", """<Sprite name="a" icon="no-such-thing"/>""");

        Assert.Throws<ContentException>(() => project.Pack());
        // The second run must fail as the first did; a failed run may not count as done.
        Assert.Throws<ContentException>(() => project.Pack());
        // Entries finds the bundle through bundles.json, so this shows that both the list and the
        // earlier bundle survived the failures.
        Assert.Contains("s.wav", project.Entries("goods").Keys);
    }

    [Fact]
    public async Task PackersThatRunAtOnceTakeTurns()
    {
        project.Bundle("goods", Assets);

        // All three runs share one root, output and cache. The first to get its turn writes
        // everything and the other two find nothing to do, so one count is above 0. WhenAll would
        // rethrow if a run had failed.
        int[] written = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(project.Pack)));

        Assert.Single(written, count => count > 0);
    }

    [Fact]
    public void TheManifestListsIndirectDependenciesToo()
    {
        // world_ui uses fox from mopple, whose slot uses hats/cap from goods, so world_ui must
        // list goods although it never names it. The node called roar shares its name with a text
        // asset in boss, but a node's name is no reference. The sprite kit lies in builtin, which
        // is not listed as a dependency.
        project.Bundle("builtin", """<Sprite name="kit" shape="star"/>""")
            .Bundle("world_ui", """<Template name="Shop"><Node name="roar" sprite="kit" skeleton="fox"/></Template>""")
            .Bundle("mopple", """<Skeleton name="fox"><Slot sprites="x hats/cap"/></Skeleton>""")
            .Bundle("goods", """<Sheet name="hats"><Sprite name="cap" shape="star"/></Sheet>""")
            .Write("Boss.xml", """<Content bundle="boss" needs="goods"><TextAsset name="roar">!</TextAsset></Content>""")
            .Pack();

        // Keeping the lines with a space leaves the bundles that depend on something. Boss gets
        // goods from its needs attribute alone, as its text asset refers to nothing.
        Assert.Equal(
            ["boss.bundle: goods.bundle", "mopple.bundle: goods.bundle", "world_ui.bundle: goods.bundle mopple.bundle"],
            project.Text("info", "AssetBundleManifest.txt").Split('\n').Where(line => line.Contains(' ')));
    }

    [Fact]
    public void WorldsAndLooseFilesLieWhereTheClientAsksAndAChangedWorldChangesSize()
    {
        // A bundle called _world_7 is listed as 7 under "worlds", and its file name has no
        // version, so the size in the list is what can tell a client of a change.
        project.Bundle("_world_7", """<TextAsset name="t">1</TextAsset><TextAsset name="page" loose="web/terms.html">Hi</TextAsset>""");
        project.Pack();
        long size = project.Listed("7", "worlds").Size;
        Assert.Equal(size, new FileInfo(Path.Combine(project.Output, "cdn/AOS/_world_7.bundle")).Length);
        Assert.Equal("Hi", File.ReadAllText(Path.Combine(project.Output, "cdn/web/terms.html")));

        // The padding comes from a hash, so any one change may hit on the same length; three cannot by chance.
        long[] later = [.. "234".Select(digit =>
        {
            project.Bundle("_world_7", $"""<TextAsset name="t">{digit}</TextAsset>""").Pack();
            return project.Listed("7", "worlds").Size;
        })];
        Assert.True(later.Distinct().Count() > 1);
        // The later contents no longer have the loose page, so its file must have been removed.
        Assert.False(File.Exists(Path.Combine(project.Output, "cdn/web/terms.html")));
    }

    [Fact]
    public void TextsAreMergedAndConflictsRefused()
    {
        // Columns are key, English and Korean. The comment and the blank line are skipped, 'Ok'
        // may stand in both files because its texts agree, and the Korean key '별 {0}' without a
        // third column serves as its own Korean text.
        project.Write("A/a.tsv", "# Comment\nOk\tOK\t확인\n\n별 {0}\t{0} stars\n").Write("B/b.tsv", "Ok\tOK\t확인\nHi\tA\\nB\t가\n").Pack();

        Assert.Equal("Hi\tA\\nB\t가\nOk\tOK\t확인\n별 {0}\t{0} stars\t별 {0}\n", project.Text("data", "Localization.txt"));
        Assert.Equal(project.Text("data", "Localization.txt"), project.Text("builtin", "Localization.txt"));

        project.Write("B/b.tsv", "Ok\tFine\t확인\nHi\tNo Korean\n");
        string errors = Assert.Throws<ContentException>(() => project.Pack()).Message;
        Assert.Contains("content/B/b.tsv(1): error CONTENT: 'Ok' already has another text at content/A/a.tsv:2", errors);
        Assert.Contains("content/B/b.tsv(2)", errors);
    }

    [Theory]
    [InlineData("""<Sprite name="a" icon="apple"/>""", "red-apple")]
    [InlineData("""<Sprite name="a" shape="star" outlin="3"/>""", "no attribute 'outlin'")]
    [InlineData("""<Sprite name="a" size="big"/>""", "'size' expects a number")]
    [InlineData("""<Sprite name="a" size="40" border="20"/>""", "no middle")]
    [InlineData("""<Sprite name="a"><circle r="4" fill="gren"/></Sprite>""", "'gren' is not a colour")]
    [InlineData("""<Sprite name="a"><Layer sprite="a"/></Sprite>""", "made from itself")]
    [InlineData("""<Sprite name="a" text="漢"/>""", "neither font")]
    [InlineData("""<Template name="a"/><Template name="a" bundle="boss"/>""", "already at content/goods.xml:2")]
    [InlineData("""<Template name="a">""", "does not match")]
    [InlineData("""<TextAsset name="a" loose="../../x">x</TextAsset>""", "leaves the content folder")]
    [InlineData("""<Sound name="a" notes="H4"/>""", "'H4' is not a note")]
    [InlineData("""<Sound name="a" notes=". ."/>""", "silent")]
    [InlineData("""<Each var="a b" in="1 2 3"/>""", "rows of 2")]
    [InlineData("""<Define name="D" params="x"/><Use define="D"/>""", "'D' needs 'x'")]
    [InlineData("""<Define name="D"><Use define="D"/></Define><Use define="D"/>""", "without end")]
    public void AMistakeNamesItsFileAndLine(string assets, string expected)
    {
        string message = Assert.Throws<ContentException>(() => project.Bundle("goods", "\n" + assets).Pack()).Message;

        Assert.StartsWith("content/goods.xml(2): error", message);
        Assert.Contains(expected, message);
    }
}
