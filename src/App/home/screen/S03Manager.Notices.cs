namespace Quillmere.App;

// What the server has to say: its notices, and its banners, which join the titles' in the strip at the top.
public sealed partial class S03Manager
{
    const int BannerY = 248;
    const float BannerStopTime = 7, BannerMoveTime = 1;

    static readonly Vector2 BannerSize = new(view_width, 328);
    static readonly WebOptions BannerLimits = new() { Timeout = TimeSpan.FromSeconds(10), MaxBytes = 4 << 20 };
    static readonly Template<Dialog_notice> m_dlgNotice = Template.Of<Dialog_notice>();

    readonly List<Texture> m_exbanner_tex = [];
    readonly List<SpritePosition> bannerStrip = [];
    Dialog_notice? m_cloneNotice;
    bool bannersTurning;

    IEnumerator<Wait> ShowNotices(List<noticeInfo> notices)
    {
        foreach (var notice in notices.TakeWhile(_ => m_next == Destination.None))
        {
            var kind = (eNotice)notice.type;
            if (kind == eNotice.EXTRA) Run(State.syncKeys());
            if (kind is not (eNotice.SALE or eNotice.JACKPOT or eNotice.NOTICE)) continue;

            m_cloneNotice = m_dlgNotice.Clone();
            m_cloneNotice.Init(kind, notice.msg ?? "");
            yield return Run(m_cloneNotice.ShowStart());

            if (m_cloneNotice.IsOK()) m_next = kind == eNotice.SALE ? Destination.KeyShop : Destination.MiniGame;
            m_cloneNotice.Node.Destroy();
            m_cloneNotice = null;
        }
    }

    /// <summary>Runs beside the visit, so that a slow picture holds nothing up. One that fails is left out.</summary>
    IEnumerator<Wait> AddExtraBanners()
    {
        List<extraBanner> rows = [];
        yield return Run(FetchRows("getexbanner.php", rows));

        foreach (var row in rows)
        {
            using var download = World.Http.Get(row.url ?? "", BannerLimits);
            yield return Wait.Until(() => download.IsDone && !bannersTurning);
            if (download.Failed || Texture.FromFile(download.Body) is not { } picture) continue;

            var entry = new strTitles { m_sprite = new Sprite(picture), m_banner = CreateBanner(place: bannerStrip.Count) };
            entry.m_banner.Get<SpriteView>().Sprite = entry.m_sprite;
            entry.m_banner.LocalScale = new Vector3(BannerSize / entry.m_sprite.Bounds.Size, 1);
            m_exbanner_tex.Add(picture);
            m_titles.Add(entry);
        }
    }

    /// <param name="place">0 is in view; the others wait to its right.</param>
    Node CreateBanner(int place)
    {
        var banner = HomeParts.Banner.Clone(CameraControll.At(view_width / 2 + view_width * place, BannerY));
        bannerStrip.Add(banner.PositionTween());
        return banner;
    }

    /// <summary>Turns the strip on by one banner at a time; the one that left the view goes behind the last.</summary>
    IEnumerator<Wait> s03Task_banner()
    {
        while (true)
        {
            yield return Wait.Seconds(BannerStopTime);
            if (bannerStrip.Count < 2) continue;

            bannersTurning = true;
            foreach (var banner in bannerStrip)
            {
                banner.Ease(ePosition.X, banner.GetPosition(ePosition.X) - view_width, BannerMoveTime, EASING_CUBIC, CALC_INOUT);
            }

            yield return Wait.Until(() => bannerStrip.TrueForAll(banner => banner.IsStasis()));
            var gone = bannerStrip.Find(banner => banner.GetPosition(ePosition.X) < 0);
            gone?.SetPosition(gone.GetPosition().Offset(bannerStrip.Count * view_width, 0));
            bannersTurning = false;
        }
    }
}
