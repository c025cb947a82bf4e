namespace Quillmere.App;

/// <summary>
/// Runs one HTTP request at a time as a routine and keeps the reply for its owner.
/// It never retries; after a network or HTTP error the result is the empty text.
/// </summary>
public class HttpRequester
{
    const int FirstClientError = 400, FirstServerError = 500;
    const int TimedOut = 408, TooManyRequests = 429;

    bool m_loading;
    bool m_done;
    int m_status;
    string m_result = "";
    byte[]? m_binary;

    static WebClient Http => World.Current.Http;

    /// <summary>
    /// When to stop waiting for the answer, on <see cref="World.Elapsed"/>: the request is then cut off, and fails as one
    /// that got no answer. Null waits for as long as the network allows.
    /// </summary>
    public TimeSpan? GivesUpAt { get; init; }

    /// <summary>The fields that head every form: "uid", "lang" and "sk", as they are at this moment.</summary>
    public static Form StandardForm(int? sk = null) => new Form()
        .Add("uid", ParamManager.instance.GetLoginID())
        .Add("lang", (int)ParamManager.instance.GetLangID())
        .Add("sk", sk ?? World.Current.Now.Millisecond);

    public static void OpenURL(string url, string? param = null) =>
        World.Current.Device.OpenLink(param is null ? url : $"{url}?{Uri.EscapeDataString(param)}");

    public bool IsDone() => m_done;

    public bool IsLoading() => m_loading;

    public string GetResult() => m_result;

    /// <summary>
    /// The server has answered with a client error and turned the request down. A time-out (408) and too many requests
    /// (429) are not refusals: they ask for the same request later, and count as failures to answer, as server errors do.
    /// </summary>
    public bool IsRefused() => m_status is >= FirstClientError and < FirstServerError and not TimedOut and not TooManyRequests;

    public byte[]? GetBinary() => m_binary;

    public void Clear()
    {
        m_loading = false;
        m_done = false;
        m_status = 0;
        m_result = "";
    }

    /// <summary>Posts the standard form to an endpoint, named by its file name, in the next frame.</summary>
    public IEnumerator<Wait> Request(string uri)
    {
        var form = StandardForm();
        return Exchange(() => Http.Post(AccessPath.GetConnectionPath() + uri, form), KeepText, idleFirst: true);
    }

    /// <summary>Posts the caller's form to a full address.</summary>
    public IEnumerator<Wait> RequestPost(string uri, Form post_param) => Exchange(() => Http.Post(uri, post_param), KeepText);

    /// <summary>Gets a full address with the login ID and the language as its query.</summary>
    public IEnumerator<Wait> RequestGet(string uri, string? param = null)
    {
        string address = WithQuery(uri) + (param is null ? "" : "&" + Uri.EscapeDataString(param));
        LogController.Log("Request : " + address);
        return Exchange(() => Http.Get(address), KeepText);
    }

    /// <summary>Like <see cref="RequestGet"/>, but keeps the reply's bytes instead of its text.</summary>
    public IEnumerator<Wait> Download(string uri)
    {
        string address = WithQuery(uri);
        return Exchange(() => Http.Get(address), reply => m_binary = reply.Body, idleFirst: true);
    }

    static string WithQuery(string uri) =>
        $"{uri}?id={Uri.EscapeDataString(ParamManager.instance.GetLoginID())}&lang={(int)ParamManager.instance.GetLangID()}";

    void KeepText(WebRequest reply) => m_result = reply.Text;

    bool IsTooLate() => GivesUpAt is { } end && World.Current.Elapsed >= end;

    IEnumerator<Wait> Exchange(Func<WebRequest> send, Action<WebRequest> keep, bool idleFirst = false)
    {
        if (idleFirst) yield return Wait.Frame;

        Clear();
        m_loading = true;
        using var request = send();
        while (!request.IsDone && !IsTooLate()) yield return Wait.Frame;

        m_loading = false;
        m_status = request.StatusCode;
        if (!request.IsDone)
        {
            LogController.Log("Response : none in time");
        }
        else if (request.Failed)
        {
            LogController.Log($"Response : {request.StatusCode}");
        }
        else
        {
            LogController.Log($"Response : {request.Body.Length} bytes ({request.StatusCode})");
            keep(request);
        }

        yield return Wait.Frame;
        m_done = true;
    }
}
