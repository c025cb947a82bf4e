using System.Diagnostics.Tracing;

namespace Quillmere.Driver;

/// <summary>
/// Lives inside the real program beside its <see cref="Observer"/>, and writes a line on its standard error as each web
/// request begins and as the headers of its answer come in (or it fails), before the body has been read, so that a test
/// can strike at that moment. It listens to the runtime's own events and changes nothing.
/// </summary>
sealed class RequestNotices : EventListener
{
    public const string Heading = "Requesting ", AnswerHeading = "Answered ";

    const string HttpEvents = "System.Net.Http", RequestStart = "RequestStart", RequestStop = "RequestStop";

    // The payload of a request's start: scheme, host, port, path and query, ...
    const int PathField = 3;

    static RequestNotices? listening;

    // A request's start and stop are written from the one flow that sends it, which carries its path from one to the other.
    readonly AsyncLocal<string?> sending = new();

    public static void Start() => listening ??= new RequestNotices();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == HttpEvents) EnableEvents(source, EventLevel.Informational);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName == RequestStart && written.Payload?[PathField] is string path)
        {
            sending.Value = path;
            Console.Error.WriteLine(Heading + path);
        }
        else if (written.EventName == RequestStop && sending.Value is { } sent)
        {
            sending.Value = null;
            Console.Error.WriteLine(AnswerHeading + sent);
        }
    }
}
