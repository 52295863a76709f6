namespace Engine.Tests.Services;

public class LoggedAddressTests
{
    [Theory]
    [InlineData("https://time.example.com/now?token=abc", "https://time.example.com/now")]
    [InlineData("https://time.example.com/?a=1#frag", "https://time.example.com/")]
    [InlineData("https://user:pass@time.example.com/x", "https://time.example.com/x")]
    [InlineData("https://user@time.example.com?key=1", "https://time.example.com")]
    [InlineData("http://127.0.0.1:8080/a/b", "http://127.0.0.1:8080/a/b")]
    [InlineData("https://example.com/a@b/c", "https://example.com/a@b/c")]
    [InlineData("/data/config.json?x", "/data/config.json")]
    [InlineData("", "")]
    public void AnAddressIsLoggedWithoutQueryFragmentOrUser(string address, string logged) =>
        Assert.Equal(logged, LoggedAddress.Of(address));
}
