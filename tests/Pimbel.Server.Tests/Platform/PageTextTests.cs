using System.Text.Json.Nodes;

namespace Pimbel.Server.Tests;

public class PageTextTests
{
    // Every page that the platform shows, by where it is kept: each one's texts are its title, its text and the line that heads the text.
    public static TheoryData<string, string> Pages()
    {
        var pages = new TheoryData<string, string>();
        foreach (var (name, page) in DataFiles.Load<JsonObject>("Platform/help-pages.json"))
            pages.Add(name, page!.ToJsonString());

        var posted = DataFiles.Load<JsonObject>("Platform/posts.json");
        foreach (var (board, content) in posted)
        {
            var list = content is JsonArray array ? array : [content!.DeepClone()];
            foreach (var (index, page) in list.Index())
                pages.Add($"{board}[{index}]", page!.ToJsonString());
        }

        return pages;
    }

    // The window's ribbon carries the title, so a page without a line of its own would say its title twice.
    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryPageHeadsItsTextWithALineOtherThanItsTitle(string name, string json)
    {
        var page = JsonNode.Parse(json)!;
        foreach (var language in new[] { "en", "ko" })
        {
            var texts = page[language]!.AsArray().Select(text => (string?)text ?? "").ToArray();
            Assert.True(texts.Length == 3, $"{name} ({language}) has no line to head its text.");
            Assert.False(string.IsNullOrWhiteSpace(texts[2]), $"{name} ({language}) heads its text with nothing.");
            Assert.NotEqual(texts[0], texts[2]);
        }
    }
}
