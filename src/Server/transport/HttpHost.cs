/*
 * Runs a web server on the loopback address and hands each request to the game or to the asset
 * folder. Answer is the one entry: it sends a POST to AnswerPost, which looks up an endpoint, and
 * the rest to AnswerGet, which tries the game's pages and then the assets. Both turn their fields
 * into a Form, and replies of the game leave through Write. Refusals and unreadable requests are
 * thrown as exceptions and become answers in Answer alone. StartAsync has to finish before BaseUrl
 * can be read.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Primitives;

namespace Quillmere.Server;

/// <summary>Carries HTTP requests to the game's routes and the asset folder, and their answers back.</summary>
sealed class HttpHost : IAsyncDisposable
{
    const string EndpointFolder = "/Quillmere/";
    /// <summary>
    /// In bytes, so 65,536. Reading a longer body fails, and the request ends as a 400 like other
    /// bad requests.
    /// </summary>
    const int LargestRequest = 64 * 1024;

    readonly Game game;
    readonly AssetFolder assets;
    readonly TextWriter log;
    readonly WebApplication web;

    public HttpHost(Game game, AssetFolder assets, int port, TextWriter log)
    {
        this.game = game;
        this.assets = assets;
        this.log = log;

        // An empty builder brings no web server, so Kestrel is added by hand below, and no
        // settings file or environment variable changes the port.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        // Requests still running when the host stops get at most one second to end.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = LargestRequest;
        });
        web = builder.Build();
        // The only step in the pipeline, so all paths, known or not, reach Answer.
        web.Run(Answer);
    }

    /// <summary>
    /// Kestrel fills in the address when it binds, so Single throws before the start. With port 0
    /// this tells the port that the system chose.
    /// </summary>
    public string BaseUrl => web.Urls.Single() + "/";

    public async Task StartAsync()
    {
        try
        {
            await web.StartAsync().ConfigureAwait(false);
        }
        catch
        {
            // A failed start, for example on a port in use, gives its resources back here, and the
            // caller still gets the exception.
            await web.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Stopping comes first, so that running requests can end before the services they use are
        // disposed of.
        await web.StopAsync().ConfigureAwait(false);
        await web.DisposeAsync().ConfigureAwait(false);
    }

    async Task Answer(HttpContext http)
    {
        try
        {
            await (HttpMethods.IsPost(http.Request.Method) ? AnswerPost(http) : AnswerGet(http));
        }
        catch (RefusalException refusal)
        {
            // Not logged, as a refusal is an ordinary answer of the game: the client gets its
            // message as the reason.
            await Refuse(http, refusal.Message);
        }
        catch (BadHttpRequestException error)
        {
            await log.WriteLineAsync(string.Create(
                CultureInfo.InvariantCulture, $"The server could not read a request to {http.Request.Path}: {OneLine(error.Message)}"));
            await Refuse(http, error.Message);
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            // The filter above leaves out requests that the client has given up, so a lost
            // connection does not fill the log with stack traces.
            await log.WriteLineAsync(string.Create(CultureInfo.InvariantCulture, $"The server failed to answer {http.Request.Path}: {error}"));
            // Passed on so that Kestrel answers with status 500 if no part of the response has
            // been sent.
            throw;
        }
    }

    async Task AnswerPost(HttpContext http)
    {
        string path = http.Request.Path.Value ?? "";
        // The match is case-sensitive, and the endpoint is looked up without the folder:
        // "/Quillmere/abc" is sought as "abc".
        var endpoint = path.StartsWith(EndpointFolder, StringComparison.Ordinal)
            ? game.Routes.FindEndpoint(path[EndpointFolder.Length..])
            : null;
        if (endpoint == null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // Checked before the body is read; Answer turns the exception into a 400.
        if (!http.Request.HasFormContentType) throw new BadHttpRequestException("The request is not a form.");

        var form = ToForm(await ReadForm(http));
        await Write(http, game.Run(form, BaseUrl, endpoint));
    }

    /// <summary>A body that cannot be read, such as one cut short or in an unsupported character set, is a bad request.</summary>
    static async Task<IFormCollection> ReadForm(HttpContext http)
    {
        try
        {
            return await http.Request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or InvalidOperationException or ArgumentException
            or NotSupportedException && !http.RequestAborted.IsCancellationRequested)
        {
            // The listed types form one pattern, so the abort check in the filter holds for all of
            // them. When the client has gone, the error passes through unwrapped.
            throw new BadHttpRequestException(error.Message, error);
        }
    }

    async Task AnswerGet(HttpContext http)
    {
        string path = http.Request.Path.Value ?? "";
        // POST went elsewhere, so this turns away the remaining methods, HEAD among them.
        if (!HttpMethods.IsGet(http.Request.Method))
        {
            http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        }
        else if (game.Routes.FindPage(path) is { } page)
        {
            // Query fields reach the page in the same kind of Form as the fields of a POST. Pages
            // are tried before assets, so a page wins where both know the path.
            await Write(http, game.Run(ToForm(http.Request.Query), BaseUrl, page), "text/html");
        }
        else if (assets.Find(path) is { } file)
        {
            http.Response.ContentType = "application/octet-stream";
            http.Response.ContentLength = file.Length;
            await http.Response.SendFileAsync(file.FullName, http.RequestAborted);
        }
        else
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
        }
    }

    static Task Refuse(HttpContext http, string reason)
    {
        http.Response.StatusCode = StatusCodes.Status400BadRequest;
        return Write(http, new { result = "ERROR", reason });
    }

    /// <summary>
    /// Keeps a message with line breaks to one line of the log.
    /// </summary>
    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    /// <summary>
    /// A field that is sent twice becomes one value joined by a comma: a=1&amp;a=2 gives "1,2".
    /// </summary>
    static Form ToForm(IEnumerable<KeyValuePair<string, StringValues>> fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Key, field.Value.ToString())));

    /// <summary>
    /// A reply that is a string goes out as it stands. Others are serialized by their runtime type
    /// with the default options, so property names reach the client exactly as declared.
    /// </summary>
    static Task Write(HttpContext http, object reply) =>
        reply is string text ? Write(http, text, "text/plain") : Write(http, JsonSerializer.Serialize(reply), "application/json");

    static Task Write(HttpContext http, string body, string mediaType)
    {
        http.Response.ContentType = mediaType + "; charset=utf-8";
        return http.Response.WriteAsync(body, http.RequestAborted);
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that the server runs in.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
