using System.Net;
using System.Web;

namespace Quillmere.Driver;

public enum Fault
{
    /// <summary>The request never reaches the server.</summary>
    Unreachable,

    /// <summary>Status 500 comes back, and the server has done nothing.</summary>
    ErrorStatus,

    /// <summary>The request times out before the server has seen it.</summary>
    TimeOut,

    /// <summary>The server does its work, but its reply is lost.</summary>
    LostReply,

    /// <summary>Nonsense comes back with status 200, and the server has done nothing.</summary>
    Garbage,

    /// <summary>The reply breaks off halfway.</summary>
    CutShort,

    /// <summary>The request never reaches the server, and nothing comes back until the app's own time-out ends it.</summary>
    Silent,

    /// <summary>The server does its work, and its reply never comes: the app's own time-out ends the request.</summary>
    SilentAfterWork,
}

/// <summary>A request that the app made, with the fields of its form in their order.</summary>
public sealed record SentRequest(Uri Address, string Body, DateTimeOffset Time)
{
    public string? this[string field] => HttpUtility.ParseQueryString(Body)[field];

    public string[] FieldNames => HttpUtility.ParseQueryString(Body).AllKeys!;
}

/// <summary>The wire between app and server: real HTTP, which it records and can spoil.</summary>
public sealed class Network(TimeProvider clock)
{
    /// <summary>How long the app lets a server stay silent.</summary>
    static readonly TimeSpan AppTimeOut = new Platform.WebOptions().Timeout;

    readonly List<SentRequest> sent = [];
    readonly List<Rule> rules = [];
    readonly List<Hold> holds = [];

    /// <summary>The requests so far whose path contains <paramref name="path"/>.</summary>
    public List<SentRequest> Requests(string path = "")
    {
        lock (sent) return sent.FindAll(request => request.Address.AbsolutePath.Contains(path));
    }

    /// <summary>
    /// Spoils the next requests whose path contains <paramref name="path"/>; "" is any. <paramref name="when"/> picks
    /// among them by their form.
    /// </summary>
    public void Fail(
        string path, Fault fault = Fault.Unreachable, int times = int.MaxValue, Func<SentRequest, bool>? when = null) =>
        Add(new Rule(path, times, fault, null) { When = when });

    /// <summary>Answers the next such requests with that status and no body, and the server does nothing.</summary>
    public void Fail(string path, HttpStatusCode status, int times = int.MaxValue, Func<SentRequest, bool>? when = null) =>
        Add(new Rule(path, times, null, null, status) { When = when });

    /// <summary>Answers the next such requests in the server's place.</summary>
    public void Answer(string path, string reply, int times = int.MaxValue) => Add(new Rule(path, times, null, reply));

    /// <summary>Lets every request through again.</summary>
    public void Mend()
    {
        lock (sent) rules.Clear();
    }

    /// <summary>
    /// How many requests a silent fault holds at this moment: those that neither the app has cut off nor its time-out
    /// would have ended by the clock. The others are let go.
    /// </summary>
    public int Holding()
    {
        lock (sent)
        {
            foreach (var hold in holds)
            {
                if (hold.Cancel.IsCancellationRequested || clock.GetElapsedTime(hold.Since) >= AppTimeOut) hold.Over.TrySetResult();
            }

            holds.RemoveAll(hold => hold.Over.Task.IsCompleted);
            return holds.Count;
        }
    }

    public HttpMessageHandler CreateTransport() => new Tap(this) { InnerHandler = Platform.WebClient.CreateTransport() };

    void Add(Rule rule)
    {
        lock (sent) rules.Add(rule);
    }

    Rule? Record(Uri address, string body)
    {
        lock (sent)
        {
            var request = new SentRequest(address, body, clock.GetUtcNow());
            sent.Add(request);
            int index = rules.FindIndex(rule =>
                rule.Times > 0 && address.AbsolutePath.Contains(rule.Path) && (rule.When?.Invoke(request) ?? true));
            return index < 0 ? null : rules[index] = rules[index] with { Times = rules[index].Times - 1 };
        }
    }

    /// <summary>Stays silent until the app cuts the request off, or the clock has passed its time-out.</summary>
    async Task<HttpResponseMessage> HoldAsync(CancellationToken cancel)
    {
        var hold = new Hold(cancel, clock.GetTimestamp());
        lock (sent) holds.Add(hold);
        await hold.Over.Task.WaitAsync(cancel);
        throw new TaskCanceledException("The server stayed silent past the time-out.");
    }

    sealed record Hold(CancellationToken Cancel, long Since)
    {
        public TaskCompletionSource Over { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    sealed record Rule(string Path, int Times, Fault? Fault, string? Reply, HttpStatusCode? Status = null)
    {
        public Func<SentRequest, bool>? When { get; init; }
    }

    sealed class Tap(Network network) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            string form = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
            var rule = network.Record(request.RequestUri!, form);
            if (rule?.Reply is { } reply) return new() { Content = new StringContent(reply) };
            if (rule?.Status is { } status) return new(status);
            switch (rule?.Fault)
            {
                case Fault.Unreachable: throw new HttpRequestException("The server cannot be reached.");
                case Fault.TimeOut: throw new TaskCanceledException();
                case Fault.ErrorStatus: return new(HttpStatusCode.InternalServerError);
                case Fault.Garbage: return new() { Content = new ByteArrayContent([.. "<html>{\"res"u8, 0xFF, 0xFE, 0]) };
                case Fault.Silent: return await network.HoldAsync(cancel);
            }

            var response = await base.SendAsync(request, cancel);
            if (rule is null) return response;
            if (rule.Fault == Fault.SilentAfterWork)
            {
                response.Dispose();
                return await network.HoldAsync(cancel);
            }

            byte[] body = await response.Content.ReadAsByteArrayAsync(cancel);
            response.Dispose();
            if (rule.Fault == Fault.LostReply) throw new HttpRequestException("The reply was lost.");
            return new() { Content = new ByteArrayContent(body, 0, body.Length / 2) { Headers = { ContentLength = body.Length } } };
        }
    }
}
