/*
 * Checks that the app id is added to the store page as an escaped id parameter, after ? or, where
 * a query exists, &, and that an empty id leaves the page unchanged.
 */
using Saucery.GameFlow;

namespace Saucery.Tests.GameFlow;

public sealed class StoreLinkTests
{
    [Theory]
    [InlineData("https://store.test/details", "vude.quillbury.saucery", "https://store.test/details?id=vude.quillbury.saucery")]
    [InlineData("https://store.test/details?hl=en", "a.b", "https://store.test/details?hl=en&id=a.b")]
    [InlineData("https://store.test/details", "a b&c", "https://store.test/details?id=a%20b%26c")]
    [InlineData("https://store.test/app", "", "https://store.test/app")]
    public void The_store_page_is_asked_for_the_app_id(string page, string appId, string link) =>
        Assert.Equal(link, StoreLink.For(page, appId));
}
