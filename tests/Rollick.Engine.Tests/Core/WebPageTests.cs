/*
 * Checks that WebPage.Open accepts well-formed https addresses and turns down other schemes and
 * plain text, with no browser launched.
 */
using Rollick.Engine.Platform;

namespace Rollick.Engine.Tests.Core;

[Collection(WindowCollection.NAME)]
public sealed class WebPageTests
{
    [Theory]
    [InlineData("https://rollick.example/community", true)]
    [InlineData("http://rollick.example/community", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://x.example/a b; rm -rf ~", true)] // one argument, escaped: never reaches a shell
    [InlineData("not an address", false)]
    public void OnlyHttpsAddressesAreOpened(string address, bool opened)
    {
        // Set before Open is called, so that an accepted address starts no browser.
        WebPage.LaunchBrowser = false;
        Assert.Equal(opened, WebPage.Open(address));
        if (opened) Assert.StartsWith("https://", WebPage.LastOpened);
    }
}
