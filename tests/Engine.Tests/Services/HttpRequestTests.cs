namespace Engine.Tests.Services;

public class HttpRequestTests : WorldTest
{
    private HttpRequest Finish(HttpRequest request)
    {
        Assert.True(host.StepUntil(() => request.isDone), $"{request.url} did not end");
        return request;
    }

    [Fact]
    public void ASuccessfulAnswerGivesStatusBodyAndHeadersByAnyCase()
    {
        using var server = LoopbackHttpServer.Answering(200, "OK", "hello",
            ("Date", "Mon, 23 Mar 2026 10:00:00 GMT"), ("X-Twice", "a"), ("X-Twice", "b"));

        var request = HttpRequest.Get(server.Url, 5);
        Assert.False(request.isDone);
        Assert.Equal(HttpResult.InProgress, request.result);
        Finish(request);

        Assert.Equal(HttpResult.Success, request.result);
        Assert.Equal(200, request.responseCode);
        Assert.Equal("hello", request.text);
        Assert.Null(request.error);
        Assert.Equal("Mon, 23 Mar 2026 10:00:00 GMT", request.GetResponseHeader("date"));
        Assert.Equal(request.GetResponseHeader("date"), request.GetResponseHeader("DATE"));
        Assert.Equal("a, b", request.GetResponseHeader("x-twice"));
        Assert.Equal("5", request.GetResponseHeader("content-length"));
        Assert.Null(request.GetResponseHeader("missing"));
    }

    [Fact]
    public void AnErrorStatusIsAProtocolErrorThatKeepsTheAnswer()
    {
        using var server = LoopbackHttpServer.Answering(500, "Internal Server Error", "broken", ("Date", "Mon, 23 Mar 2026 10:00:00 GMT"));

        var request = Finish(HttpRequest.Get(server.Url, 5));

        Assert.Equal(HttpResult.ProtocolError, request.result);
        Assert.Equal(500, request.responseCode);
        Assert.Equal("broken", request.text);
        Assert.Contains("500", request.error);
        Assert.NotNull(request.GetResponseHeader("Date"));
    }

    [Fact]
    public void NoServerIsAConnectionError()
    {
        var request = Finish(HttpRequest.Get(LoopbackHttpServer.ClosedPortUrl(), 5));

        Assert.Equal(HttpResult.ConnectionError, request.result);
        Assert.Equal(0, request.responseCode);
        Assert.NotNull(request.error);
        Assert.Equal("", request.text);
    }

    [Fact]
    public void AServerThatNeverAnswersEndsAsAConnectionErrorAtTheTimeout()
    {
        using var server = new LoopbackHttpServer(answer: null);

        var request = Finish(HttpRequest.Get(server.Url, 1));

        Assert.Equal(HttpResult.ConnectionError, request.result);
        Assert.Contains("timeout", request.error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(1, server.Requests);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData(null)]
    public void AnAddressThatIsNotHttpFailsOnTheNextFrame(string url)
    {
        var request = HttpRequest.Get(url, 5);
        Assert.False(request.isDone);
        host.Step();
        Assert.True(request.isDone);
        Assert.Equal(HttpResult.ConnectionError, request.result);
        Assert.NotNull(request.error);
    }

    private sealed class Runner : Behaviour { }

    [Fact]
    public void ATaskCanYieldTheRequestAndTheCompletedEventRunsOnTheMainThread()
    {
        using var server = LoopbackHttpServer.Answering(200, "OK", "body");
        int mainThread = Environment.CurrentManagedThreadId;
        string seenByTask = null;
        int eventThread = -1;
        var request = HttpRequest.Get(server.Url, 5);
        request.completed += _ => eventThread = Environment.CurrentManagedThreadId;
        IEnumerator<object> Wait()
        {
            yield return request;
            seenByTask = request.text;
        }
        new GameObject("runner").AddComponent<Runner>().StartCoroutine(Wait());

        Assert.True(host.StepUntil(() => seenByTask is not null));
        Assert.Equal("body", seenByTask);
        Assert.Equal(mainThread, eventThread);
    }
}
