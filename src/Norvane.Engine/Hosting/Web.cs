namespace Norvane.Engine.Hosting;

/// <summary>What the game asks of the network: one text fetched by address, or the reason it could not be.</summary>
public interface IWebClient
{
    Task<string> GetText(string address, TimeSpan timeout);

    /// <summary>The body of the answer as it came, for a picture or any other file.</summary>
    Task<byte[]> GetBytes(string address, TimeSpan timeout);
}

/// <summary>The network as the game reaches it; a test puts its own client in.</summary>
public static class Web
{
    public static IWebClient Client { get; set; } = new HttpWebClient();
}

sealed class HttpWebClient : IWebClient
{
    // The process's trace propagator and its diagnostic listeners are anybody's to set: the game's requests run none
    // of them, so that nothing is added to what the game sends and nobody else is handed its requests.
    static readonly HttpClient Http = new(new SocketsHttpHandler { ActivityHeadersPropagator = null });

    public Task<string> GetText(string address, TimeSpan timeout) =>
        Get(address, timeout, static (content, cancel) => content.ReadAsStringAsync(cancel));

    public Task<byte[]> GetBytes(string address, TimeSpan timeout) =>
        Get(address, timeout, static (content, cancel) => content.ReadAsByteArrayAsync(cancel));

    private static async Task<T> Get<T>(
        string address,
        TimeSpan timeout,
        Func<HttpContent, CancellationToken, Task<T>> read
    )
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Http.GetAsync(address, cancel.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            return await read(response.Content, cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"no answer within {timeout.TotalSeconds:0} s");
        }
    }
}
