/*
 * Checks that only http and https addresses are let into the web view. Spaces around an address do
 * not matter, while other schemes, relative paths, empty text and null are turned down.
 */
namespace Pimbel.Client.Tests.Events;

public sealed class EmoticonLinkTests
{
    [Theory]
    [InlineData("https://example.com/store/app", true)]
    [InlineData(" http://example.com/page ", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("intent://open#Intent;end", false)]
    [InlineData("/relative/page", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesAreOpenedInTheWebView(string? address, bool opened) =>
        Assert.Equal(opened, EmoticonLinks.IsWebAddress(address));
}
