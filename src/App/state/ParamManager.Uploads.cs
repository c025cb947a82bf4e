namespace Quillmere.App;

// Sending read flags. Each is in the record's queue from its start until the server accepts it, so neither an outage
// nor the app's end loses it: the next login resends what is left.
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

    /// <summary>Queues an upload; those of one chapter share an entry.</summary>
    public void AddNewFlag(titleWaiting data)
    {
        if (QueueEntryOf(data) is { } entry) entry.m_page |= data.m_page;
        else m_param.m_wait = [.. Queue, NewUpload(data.m_title, data.m_route, data.m_chapter, data.m_page)];

        SaveQueue();
        LogController.Log($"Upload data stored. LEN={Queue.Length}");
    }

    /// <summary>Resends the head of the queue, and takes it off when the server accepts it.</summary>
    public IEnumerator<Wait> RetryUpload()
    {
        m_uploading = true;
        yield return Wait.Frame;
        if (Queue is [var head, ..]) yield return Run(SendFlag(head, "Retrying upload:", rubies: null));
        m_uploading = false;
    }

    static titleWaiting NewUpload(int title, int route, int chapter, int bit) =>
        new() { m_title = title, m_route = route, m_chapter = chapter, m_page = bit };

    IEnumerator<Wait> Upload(titleWaiting upload, string logPrefix, int? rubies = null, IEnumerator<Wait>? followUp = null)
    {
        m_uploading = true;
        AddNewFlag(upload);
        yield return Run(SendFlag(upload, logPrefix, rubies));
        if (followUp is not null) yield return Run(followUp);
        yield return Run(DownloadReadAchieve());
        m_uploading = false;
    }

    IEnumerator<Wait> SendFlag(titleWaiting upload, string logPrefix, int? rubies)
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
                Dequeue(upload);
                yield break;
            }

            yield return Wait.Seconds(UploadPause);
        }
    }

    titleWaiting? QueueEntryOf(titleWaiting upload) => Array.Find(Queue, entry =>
        entry.m_title == upload.m_title && entry.m_route == upload.m_route && entry.m_chapter == upload.m_chapter);

    /// <summary>Takes off only the bits that were sent, as the chapter's entry may hold those of other uploads.</summary>
    void Dequeue(titleWaiting sent)
    {
        if (QueueEntryOf(sent) is not { } queued) return;

        // A begin that was resent after its end would make the chapter a started one again.
        bool ended = (sent.m_page & titleWaiting.End) != 0;
        queued.m_page &= ~(sent.m_page | (ended ? titleWaiting.Begin : 0));
        var rest = Array.FindAll(Queue, entry => entry.m_page != 0);
        m_param.m_wait = rest.Length == 0 ? null : rest;
        SaveQueue();
    }
}
