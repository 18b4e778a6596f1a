/*
 * Asks for help pages without logging in and checks which picture each one shows.
 */
using System.Text.Json.Nodes;

namespace Pimbel.Server.Tests;

public class HelpPageTests
{
    /// <summary>
    /// A known mopple's id becomes its picture, as G-3 gives G-3_s. An unknown id, a path in place
    /// of an id, or a page that takes no mopple falls back to the page's own picture.
    /// </summary>
    [Theory]
    [InlineData("FAQ_MoppleSkill?mopple=G-3", "G-3_s")]
    [InlineData("FAQ_MoppleSkill?mopple=LB-1", "LB-1_s")]
    [InlineData("FAQ_MoppleSkill", "vendor_help_FAQ_MoppleSkill")]
    [InlineData("FAQ_MoppleSkill?mopple=Q-99", "vendor_help_FAQ_MoppleSkill")]
    [InlineData("FAQ_MoppleSkill?mopple=..%2Fvendor_page", "vendor_help_FAQ_MoppleSkill")]
    [InlineData("FAQ_Mopple?mopple=G-3", "vendor_help_FAQ_Mopple")]
    public async Task APagePicturesTheReadersOwnMoppleOnlyWhereItSaysSoAndOnlyAMopple(string address, string picture)
    {
        using var test = new TestServer();
        var reply = await test.Connect().Send(HttpMethod.Get, $"/platform/help/{address}");
        Assert.Equal(picture, (string?)JsonNode.Parse(reply.Raw)!["result"]!["icon"]);
    }
}
