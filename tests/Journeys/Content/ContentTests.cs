using System.Text;
using System.Text.RegularExpressions;

namespace Pimbel.Headless.Journeys;

/// <summary>Looks at all the packed content. Each mistake is reported as a fault, so one run lists them all.</summary>
public partial class ContentTests : FreshGame
{
    private const float FaintestPeak = 0.02f;

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void EveryTemplateBuildsAndAllThatItNamesExists(SystemLanguage language)
    {
        PackedContent.OpenAll(language);

        Assert.All(WholeTemplates(), CheckTemplate);
    }

    [Fact]
    public void WhatShipsWithTheProgramNeedsNoDownload()
    {
        PackedContent.OpenBuiltIn(SystemLanguage.English);

        Assert.All(WholeTemplates(), CheckTemplate);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void EveryTextCanBeDrawn(SystemLanguage language)
    {
        PackedContent.OpenAll(language);
        var label = new SceneObject().AddComponent<Label>();

        foreach (var row in PackedContent.TextRows())
        {
            label.Object.Name = row.Key;
            label.Text = Localization.Get(row.Key.Replace("\\n", "\n"));
            label.Inspect();
        }
    }

    [Fact]
    public void BothLanguagesOfATextTakeTheSameValues()
    {
        PackedContent.OpenAll(SystemLanguage.English);

        Assert.All(PackedContent.TextRows(), row =>
        {
            Assert.NotEmpty(row.Korean);

            // A Korean text that is fixed in code may be given a word ending that English has no use for.
            if (row.Key == row.Korean)
                Assert.Empty(PlaceholdersOf(row.English).Except(PlaceholdersOf(row.Korean)));
            else
                Assert.Equal(PlaceholdersOf(row.English), PlaceholdersOf(row.Korean));
        });
    }

    [Fact]
    public void NoSoundClipsOrIsSilent()
    {
        PackedContent.OpenAll(SystemLanguage.English);

        Assert.All(PackedContent.All<AudioClip>(), clip =>
        {
            var peak = 0;
            foreach (int sample in clip.Samples)
                peak = Math.Max(peak, Math.Abs(sample));
            Assert.InRange(peak, FaintestPeak * short.MaxValue, short.MaxValue - 1);
        });
    }

    /// <summary>A part may lean on its user for values and handlers, so it is checked as part of those that use it.</summary>
    internal static IEnumerable<Template> WholeTemplates()
    {
        var templates = PackedContent.All<Template>();
        var parts = templates.SelectMany(template => template.Ingredients).ToHashSet();
        return templates.Where(template => !parts.Contains(template.Name));
    }

    private static void CheckTemplate(Template template)
    {
        CheckWhereItStands(template, root =>
        {
            foreach (var widget in root.FindAllInChildren<Widget>())
                widget.Inspect();
            foreach (var button in root.FindAllInChildren<TapButton>().Where(button => !string.IsNullOrEmpty(button.Sound)))
                Assets.Get<AudioClip>(button.Sound!);
        });
        Faults.ThrowIfAny();
    }

    /// <summary>
    /// Builds a template under what it stands under in play: a feature's menu entry under the menu, whose methods its buttons
    /// call, and any other on its own.
    /// </summary>
    internal static void CheckWhereItStands(Template template, Action<SceneObject> inspect, IReadOnlyDictionary<string, string>? hosts = null)
    {
        if (hosts?.GetValueOrDefault(template.Name) is { } host)
            Assets.Get<Template>(host)!.Check(parent => template.Check(inspect, parent));
        else if (ClientFeatures.Game.MenuEntries.Any(entry => entry.Template == template.Name))
            Assets.Get<Template>(MenuTemplate)!.Check(menu => template.Check(inspect, menu.FindAllInChildren<Menu>().Single().Object));
        else
            template.Check(inspect);
    }

    private const string MenuTemplate = "Menu";

    private static IEnumerable<string> PlaceholdersOf(string text)
    {
        // A product's marks are replaced by name, and never go through a format.
        CompositeFormat.Parse(text.Replace("{pn}", "").Replace("{bigsale}", ""));
        return Placeholder().Matches(text).Select(match => match.Value).Distinct().Order();
    }

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
