using Marivel.Engine.Services;

namespace Marivel.Tests.Engine;

public class WebAddressTests
{
    [Theory]
    [InlineData("https://marivel.example/privacy", true)]
    [InlineData("http://marivel.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("marivel.example/privacy", false)]
    [InlineData("/relative/path", false)]
    [InlineData("https://marivel.example/a\nb", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_handed_on(string? text, bool accepted)
    {
        Assert.Equal(accepted, WebAddress.TryParse(text, out Uri? uri));
        Assert.Equal(accepted, uri is not null);
    }
}
