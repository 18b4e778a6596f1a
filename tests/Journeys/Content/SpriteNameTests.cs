using System.Text.RegularExpressions;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// Every sprite that the client's code names is packed. A template's sprites are checked as it is built; the code's are only
/// set in play, where a missing one is a fault in the log and a hole on the player's screen, so this reads the code for them:
/// each literal that looks like one of our sprite names, and each family that a name is built from.
/// </summary>
public partial class SpriteNameTests : FreshGame
{
    private static readonly Type[] AssetKinds =
        [typeof(Picture), typeof(AudioClip), typeof(Template), typeof(TextAsset), typeof(SkeletonData), typeof(AnimationClip),
         typeof(ParticleEffect), typeof(Movie), typeof(Font)];

    /// <summary>Names of our sprites' form that the code gives to something else, which no packed name can tell apart.</summary>
    private static readonly HashSet<string> NotSprites =
    [
        "loading_n_8", // a loading tip that is never shown
        "tower_recovery", "tower_recovery_push", // a reminder and the preference that notes it
        "event_1", // the lobby's festive theme
        "stage_location_rank", "stage_location_last_rank", "crown_rank", // friend rankings
    ];

    [Fact]
    public void EverySpriteThatTheCodeNamesIsPacked()
    {
        PackedContent.OpenAll(SystemLanguage.English);
        var sprites = Names(typeof(Picture));
        var otherNames = OtherNames();

        // A name is taken for a sprite's when it begins as some packed sprite's name does, up to its first underscore.
        var stems = sprites.Where(sprite => sprite.Contains('_')).Select(Stem).ToHashSet();
        Assert.Contains("monstertower", stems);
        foreach (var (file, code) in ClientCode())
        {
            // A shop's deep link is named as its tab's picture is.
            foreach (var name in Literal().Matches(DeepLink().Replace(code, "")).Select(match => match.Groups[1].Value).Distinct())
            {
                if (stems.Contains(Stem(name)) && !otherNames.Contains(name) && !NotSprites.Contains(name) && !sprites.Any(sprite => sprite.StartsWith(name, StringComparison.Ordinal)))
                    Faults.Report($"{file} names the sprite \"{name}\", which is not packed.");
            }

            foreach (var family in Family().Matches(code).Select(match => match.Groups[1].Value).Distinct())
            {
                if (stems.Contains(Stem(family)) && !sprites.Any(sprite => sprite.StartsWith(family, StringComparison.Ordinal)))
                    Faults.Report($"{file} builds sprite names from \"{family}…\", and none is packed.");
            }
        }
    }

    /// <summary>What a name of that form may be besides a sprite's: another asset, a bundle, an animation, an object of a template.</summary>
    private static HashSet<string> OtherNames()
    {
        HashSet<string> names = [.. AssetKinds.SelectMany(Names), .. Assets.OpenBundles.Select(bundle => bundle.Name)];
        var skeletons = PackedContent.All<SkeletonData>();
        List<Timeline> timelines = [.. skeletons.SelectMany(skeleton => skeleton.Animations), .. PackedContent.All<AnimationClip>().SelectMany(clip => clip.States)];
        names.UnionWith(timelines.Select(timeline => timeline.Name));
        names.UnionWith(timelines.SelectMany(timeline => timeline.Events).Select(moment => moment.Name));
        names.UnionWith(skeletons.SelectMany(skeleton => skeleton.SkinNames));
        foreach (var template in ContentTests.WholeTemplates())
            ContentTests.CheckWhereItStands(template, root => AddObjectNames(root, names));
        return names;
    }

    private static void AddObjectNames(SceneObject part, HashSet<string> names)
    {
        names.Add(part.Name);
        foreach (var child in part.Children)
            AddObjectNames(child, names);
    }

    private static HashSet<string> Names(Type kind) =>
        [.. Assets.OpenBundles.SelectMany(bundle => bundle.Names(kind)).Select(name => name[(name.LastIndexOf('/') + 1)..])];

    private static string Stem(string name) => name[..name.IndexOf('_', StringComparison.Ordinal)];

    private static IEnumerable<(string File, string Code)> ClientCode()
    {
        string[] projects = [Path.Combine(Repository.Root, "src", "Pimbel.Core"), Path.Combine(Repository.Root, "src", "Pimbel.Client")];
        return projects.SelectMany(project => Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(project, file).Replace('\\', '/'), File.ReadAllText(file))));
    }

    // A whole name in lower case with at least one underscore, as our sprites are named: "popup_buy_img_01".
    [GeneratedRegex(@"(?<![\w$@])""([a-z][a-z0-9]*(?:_[A-Za-z0-9]+)+)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"DeepLink\(""[^""]*""")]
    private static partial Regex DeepLink();

    // The fixed start of a built name: $"world_exercise_0{art}".
    [GeneratedRegex(@"\$""([a-z][a-z0-9]*_[A-Za-z0-9_]*)\{")]
    private static partial Regex Family();
}
