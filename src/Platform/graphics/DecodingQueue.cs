namespace Quillmere.Platform;

/// <summary>
/// Decodes pictures ahead of the renderer, a few at once, so that a page that finds many does not hold them all in memory
/// together, a large one with its smaller copies, while they wait to be uploaded. The rest wait their turn, in order.
/// </summary>
public sealed class DecodingQueue
{
    const int MostAtOnce = 4;

    readonly Lock gate = new();
    readonly List<Texture> waiting = [];
    int decodingNow;

    internal DecodingQueue() { }

    /// <summary>Begins decoding on another thread if a place is free, so that the frame that first shows the picture need not.</summary>
    internal void Ahead(Texture picture)
    {
        lock (gate)
        {
            if (!picture.AwaitsDecoding || waiting.Contains(picture)) return;
            if (decodingNow < MostAtOnce) Start(picture);
            else waiting.Add(picture);
        }
    }

    /// <summary>The picture's decoding, begun now if it has not begun, as one being read does not wait its turn.</summary>
    internal Task<PixelData?>? TakeNow(Texture picture)
    {
        lock (gate)
        {
            waiting.Remove(picture);
            if (picture.AwaitsDecoding) Start(picture);
            return picture.TakeDecoding();
        }
    }

    internal void Withdraw(Texture picture)
    {
        lock (gate)
        {
            waiting.Remove(picture);
            picture.Forget();
        }
    }

    void Start(Texture picture)
    {
        decodingNow++;
        picture.StartDecoding(then: StartNext);
    }

    // A place is freed when a picture is decoded rather than uploaded, so that pictures found and never drawn hold none.
    void StartNext()
    {
        lock (gate)
        {
            decodingNow--;
            if (waiting.Count == 0 || decodingNow >= MostAtOnce) return;
            var next = waiting[0];
            waiting.RemoveAt(0);
            Start(next);
        }
    }
}
