/*
 * Start wraps each GET or POST in a WebRequest and hands SendAsync to the outside work, with
 * request.Finish to take the Reply. SendAsync checks the address, sends the request and leaves a
 * successful body to ReadBodyAsync, which gathers it in memory or passes it block by block to the
 * caller's sink. The request's Transfer links the two sides: its token stops the work, and its
 * progress is updated as blocks arrive. Expected network and I/O failures become replies with an
 * error text.
 */
namespace Quillmere.Platform;

/// <summary>HTTP for the frame thread: requests are started, then polled. Failures are results, never exceptions.</summary>
public sealed class WebClient : IDisposable
{
    const int BlockSize = 16 << 10;

    readonly OutsideWork outside;
    readonly HttpClient client;

    internal WebClient(OutsideWork outside, HttpMessageHandler? transport)
    {
        this.outside = outside;
        // HttpClient's own time limit is off because SendAsync runs a timer that restarts with
        // each block; a fixed limit would also apply to the wait for headers.
        client = new HttpClient(transport ?? CreateTransport()) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The real network. A proxy of the environment is used for every host but this machine.</summary>
    public static HttpMessageHandler CreateTransport() =>
        new SocketsHttpHandler { UseCookies = false, Proxy = new ProxyForOthers() };

    /// <summary>The address, if it is an absolute http or https one.</summary>
    public static Uri? ParseWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    public WebRequest Get(string url, WebOptions? options = null) => Start(HttpMethod.Get, url, null, options);

    public WebRequest Post(string url, Form form, WebOptions? options = null) => Start(HttpMethod.Post, url, form, options);

    public void Dispose() => client.Dispose();

    internal async Task<WebRequest.Reply> SendAsync(
        HttpMethod method, string url, HttpContent? form, WebOptions options, Transfer transfer)
    {
        if (ParseWebAddress(url) is not { } address) return new(0, [], "The address is not an http or https one.");
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(transfer.Token);
        silence.CancelAfter(options.Timeout);
        // Stays 0 until headers arrive, so a failed connection reports 0, while a body that breaks
        // off after a 200 reports 200 with an error text.
        int status = 0;
        try
        {
            using var request = new HttpRequestMessage(method, address) { Content = form };
            // Returning at the headers lets ReadBodyAsync enforce the size limit and report
            // progress while the body is still arriving.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new(status, await ReadBodyAsync(response.Content, options, transfer, silence))
                : new(status, [], $"HTTP status {status}");
        }
        catch (Exception problem) when (problem is HttpRequestException or IOException or OperationCanceledException
            or ObjectDisposedException or UnauthorizedAccessException)
        {
            return new(status, [], problem is OperationCanceledException ? "The request timed out." : problem.Message);
        }
    }

    static async Task<byte[]> ReadBodyAsync(
        HttpContent content, WebOptions options, Transfer transfer, CancellationTokenSource silence)
    {
        // Without an announced length this is 0: progress then stays 0 and the cut-short check
        // below cannot fail.
        long announced = content.Headers.ContentLength ?? 0, received = 0;
        var sink = options.Sink;
        byte[] buffer = sink?.Buffer ?? new byte[BlockSize];
        // The announced length only sizes the buffer up to MaxBytes, so a huge header value
        // reserves no more than the limit.
        using var body = new MemoryStream(sink is null ? (int)Math.Min(announced, options.MaxBytes) : 0);
        await using var stream = await content.ReadAsStreamAsync(silence.Token);
        sink?.ReceiveLength(announced);
        for (int count; (count = await stream.ReadAsync(buffer, silence.Token)) > 0;)
        {
            received += count;
            // Checked before the block is stored or passed on; a body of exactly MaxBytes is
            // accepted.
            if (received > options.MaxBytes) throw new IOException("The reply is too large.");
            if (sink is null) body.Write(buffer, 0, count);
            else sink.Receive(buffer.AsSpan(0, count));
            transfer.Progress = announced > 0 ? (float)received / announced : 0;
            // Restarts the countdown, so the timeout bounds each silence and not the whole
            // download.
            silence.CancelAfter(options.Timeout);
        }

        if (received < announced) throw new IOException("The reply was cut short.");
        sink?.Complete();
        // A body that filled its buffer exactly, as when 5000 bytes were announced and came, is
        // returned without a copy. With a sink the result is empty.
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    WebRequest Start(HttpMethod method, string url, Form? form, WebOptions? options)
    {
        var request = new WebRequest();
        var content = form is null ? null : new FormUrlEncodedContent(form.Fields);
        outside.Start(
            () => SendAsync(method, url, content, options ?? new(), request.Transfer),
            request.Finish,
            failed: fault => new(0, [], fault.Message));
        return request;
    }

    sealed class ProxyForOthers : System.Net.IWebProxy
    {
        public System.Net.ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        /// <summary>
        /// Loopback hosts such as localhost are reached directly, whatever the default proxy says.
        /// </summary>
        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
