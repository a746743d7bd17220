namespace Norvane.Engine.Hosting;

/// <summary>What the game asks of the network: one text fetched by address, or the reason it could not be.</summary>
public interface IWebClient
{
    Task<string> GetText(string address, TimeSpan timeout);
}

/// <summary>The network as the game reaches it; a test puts its own client in.</summary>
public static class Web
{
    public static IWebClient Client { get; set; } = new HttpWebClient();
}

sealed class HttpWebClient : IWebClient
{
    static readonly HttpClient Http = new();

    public async Task<string> GetText(string address, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Http.GetAsync(address, cancel.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            return await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"no answer within {timeout.TotalSeconds:0} s");
        }
    }
}
