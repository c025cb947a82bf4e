namespace Quillmere.App;

// Sending read flags. One that cannot be sent waits in the record's queue for the next login.
public sealed partial class ParamManager
{
    const float UploadPause = 1;

    bool m_uploading;

    titleWaiting[] Queue => m_param.m_wait ?? [];

    /// <summary>One flag for all uploads and the resend: the first of several to end lowers it.</summary>
    public bool IsUploading() => m_uploading;

    /// <summary>The keys are paid whether the flag was accepted or queued.</summary>
    public IEnumerator<Wait> UploadFlag_Begin(int title_id, int route_id, int chapter_id, int cost_key)
    {
        var upload = NewUpload(title_id, route_id, chapter_id, titleWaiting.Begin);
        return Upload(upload, "setreadflag(BEGIN):", followUp: cost_key == 0 ? null : Pay());

        IEnumerator<Wait> Pay()
        {
            LogController.Log($"Pay key {cost_key}");
            yield return Run(PayKeys(cost_key, title_id, route_id, chapter_id));
        }
    }

    public IEnumerator<Wait> UploadFlag_End(int title_id, int route_id, int chapter_id) =>
        Upload(NewUpload(title_id, route_id, chapter_id, titleWaiting.End), "setreadflag(END):");

    public IEnumerator<Wait> UploadFlag_Premium(int title_id, int route_id, int chapter_id, int cost_ruby) =>
        Upload(NewUpload(title_id, route_id, chapter_id, titleWaiting.Premium), "setreadflag(PREMIUM):", cost_ruby);

    /// <summary>Queues a failed upload; those of one chapter share an entry.</summary>
    public void AddNewFlag(titleWaiting data)
    {
        var entry = Array.Find(Queue, entry =>
            entry.m_title == data.m_title && entry.m_route == data.m_route && entry.m_chapter == data.m_chapter);
        if (entry is null) m_param.m_wait = [.. Queue, data];
        else entry.m_page |= data.m_page;

        SaveQueue();
        LogController.Log($"Upload data stored. LEN={Queue.Length}");
    }

    /// <summary>Resends the head of the queue, and takes it off when the server accepts it.</summary>
    public IEnumerator<Wait> RetryUpload()
    {
        m_uploading = true;
        yield return Wait.Frame;
        if (Queue is [var head, ..]) yield return Run(SendFlag(head, "Retrying upload:", rubies: null, accepted: () => Dequeue(head)));
        m_uploading = false;
    }

    static titleWaiting NewUpload(int title, int route, int chapter, int bit) =>
        new() { m_title = title, m_route = route, m_chapter = chapter, m_page = bit };

    IEnumerator<Wait> Upload(titleWaiting upload, string logPrefix, int? rubies = null, IEnumerator<Wait>? followUp = null)
    {
        m_uploading = true;
        bool sent = false;
        yield return Run(SendFlag(upload, logPrefix, rubies, accepted: () => sent = true));
        if (!sent) AddNewFlag(upload);
        if (followUp is not null) yield return Run(followUp);
        yield return Run(DownloadReadAchieve());
        m_uploading = false;
    }

    IEnumerator<Wait> SendFlag(titleWaiting upload, string logPrefix, int? rubies, Action accepted)
    {
        yield return Run(CheckServerStatus());
        if (m_maintenance || m_networkerr) yield break;
        yield return Wait.Frame;

        var form = ChapterForm(upload.m_title, upload.m_route, upload.m_chapter, upload.m_page);
        if (rubies is { } price) form.Add("ruby", price);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            string reply = "";
            yield return Run(Ask(Post("setreadflag.php", form), logPrefix, text => reply = text));
            if (reply == Accepted)
            {
                if ((upload.m_page & titleWaiting.Premium) != 0) Run(syncKeys());
                accepted();
                yield break;
            }

            yield return Wait.Seconds(UploadPause);
        }
    }

    void Dequeue(titleWaiting sent)
    {
        var rest = Array.FindAll(Queue, entry => entry != sent);
        m_param.m_wait = rest.Length == 0 ? null : rest;
        SaveQueue();
    }
}
