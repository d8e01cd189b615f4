using Quorvanta;

namespace Velocrant.Tests.Util;

public sealed class HeadRequestTests : IDisposable
{
    private readonly LoopbackHttpServer _server = PingServer.Start();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("/ok", 3, true)]
    [InlineData("/missing", 3, false)]
    [InlineData("/slow", 1, false)]
    [InlineData("/slow", 0, true)]
    public async Task OnlyA200InTimeSucceeds(string path, int timeoutSeconds, bool expected)
    {
        Assert.Equal(expected, await HeadRequest.SucceedsAsync(_server.Url(path), timeoutSeconds));
        Assert.All(_server.Methods, m => Assert.Equal("HEAD", m));
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/ok")]
    [InlineData("file:///etc/hostname")]
    [InlineData("")]
    [InlineData(null)]
    public async Task BadAddressesFailWithoutThrowing(string? url) => Assert.False(await HeadRequest.SucceedsAsync(url!, 1));

    [Fact]
    public async Task ARefusedConnectionFails() => Assert.False(await HeadRequest.SucceedsAsync(PingServer.ClosedUrl(), 2));
}
