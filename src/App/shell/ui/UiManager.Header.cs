/*
 * Draws one of two headers, either keys, rubies and golds or the number of cards, and setting up
 * one releases the other because they share m_design and m_buttons. The Update methods only store
 * targets. StepHeader then moves each shown number towards its target and redraws it through the
 * matching Set method, but only for the header whose flag is up.
 */
namespace Quillmere.App;

public sealed partial class UiManager
{
    const float m_gwidth = 15;
    const float CatchUpShare = 0.15f;
    /// <summary>
    /// Differs from any count of 0 or more, so the first step after a set-up draws the number even
    /// when its target is 0.
    /// </summary>
    const int Undrawn = -1;
    const int DigitsOffset = 26, GoldDigitsOffset = 32, PlusOffset = 120, SeparatorOffset = 145;
    const int CardIconOffset = -50, CardDigitsOffset = -18, CardPlusOffset = 70;

    static readonly (int X, int Y) KeyPos = (250, 57), RubyPos = (420, 57), GoldPos = (595, 57);

    readonly strValue m_keys = new(), m_ruby = new(), m_gold = new(), m_card = new();
    readonly Node?[] m_buttons = new Node?[(int)eUIButtons.MAX];
    Node[] m_separater = [];
    Node? m_design, m_keyIcon, m_rubyIcon, m_goldIcon, m_cardIcon;
    int m_nowKey = Undrawn, m_nowRuby = Undrawn, m_nowGold = Undrawn, m_nowCard = Undrawn;
    int m_destKey, m_destRuby, m_destGold, m_destCard;
    bool m_frameDisplay, m_frameExtend;

    /// <summary>Shows the header with keys, rubies and golds.</summary>
    public void SetupFrame()
    {
        if (m_frameDisplay) return;
        // Must come before the clones: it frees and clears the fields that are filled below, and
        // would otherwise take the new pieces with it.
        ReleaseExtendFrame();
        m_design = designTiles[DesignTile.Header].Clone(Vector3.Zero, uiHolder);
        m_keyIcon = HeaderPiece(DesignTile.KeyIcon, KeyPos);
        m_rubyIcon = HeaderPiece(DesignTile.RubyIcon, RubyPos);
        m_goldIcon = HeaderPiece(DesignTile.GoldIcon, GoldPos);
        // The slot is the button's eUIButtons number, which lets UIButtonCheck turn a hit node
        // back into its button.
        m_buttons[(int)eUIButtons.KEY_PLUS] = HeaderPiece(DesignTile.Plus, KeyPos, PlusOffset);
        m_buttons[(int)eUIButtons.RUBY_PLUS] = HeaderPiece(DesignTile.Plus, RubyPos, PlusOffset);
        m_separater =
        [
            HeaderPiece(DesignTile.Separator, KeyPos, SeparatorOffset),
            HeaderPiece(DesignTile.Separator, RubyPos, SeparatorOffset),
        ];
        m_frameDisplay = true;
    }

    public void ReleaseFrame()
    {
        if (!m_frameDisplay) return;
        // Frees the background, icons and digits, which leaves the plus buttons and separators to
        // be freed here. Resetting the shown values afterwards makes the next set-up draw its
        // numbers again.
        ClearFrame();
        FreeObjects([.. m_buttons, .. m_separater]);
        Array.Clear(m_buttons);
        m_nowKey = m_nowRuby = m_nowGold = Undrawn;
    }

    /// <summary>Shows the collection's header, with the number of cards.</summary>
    public void SetupExtendFrame()
    {
        if (m_frameExtend) return;
        ReleaseFrame();
        m_design = designTiles[DesignTile.Header].Clone(Vector3.Zero, uiHolder);
        m_cardIcon = HeaderPiece(DesignTile.CardIcon, GoldPos, CardIconOffset);
        m_buttons[(int)eUIButtons.CARD_EXCHANGE] = HeaderPiece(DesignTile.Plus, GoldPos, CardPlusOffset);
        m_frameExtend = true;
    }

    public void ReleaseExtendFrame()
    {
        if (!m_frameExtend) return;
        // Only the card button's slot was filled by this header; the other slots are null.
        FreeObjects([m_design, m_cardIcon, .. m_buttons]);
        FreeSprites(m_card.GetSprites());
        Array.Clear(m_buttons);
        (m_nowCard, m_frameExtend) = (Undrawn, false);
    }

    public void ClearFrame()
    {
        m_frameDisplay = false;
        FreeObjects([m_design, m_goldIcon, m_rubyIcon, m_keyIcon]);
        ClearRes();
    }

    public void ClearRes()
    {
        // The card digits are not among these, since ReleaseExtendFrame frees them with their own
        // header.
        foreach (var counter in (strValue[])[m_keys, m_ruby, m_gold]) FreeSprites(counter.GetSprites());
        HideKeyTimer();
    }

    /// <summary>
    /// The target is kept even while no header is shown, and the number runs up to it after the
    /// next set-up.
    /// </summary>
    public void UpdateKey(int g) => m_destKey = g;

    public void UpdateRuby(int g) => m_destRuby = g;

    public void UpdateGold(int g) => m_destGold = g;

    public void UpdateCard(int g) => m_destCard = g;

    /// <summary>
    /// Draws at once but changes neither the shown value nor the target, so a number drawn from
    /// elsewhere lasts until the counter next moves.
    /// </summary>
    public void SetKey(int g) => DrawCounter(m_keys, g, KeyPos, DigitsOffset);

    public void SetRuby(int g) => DrawCounter(m_ruby, g, RubyPos, DigitsOffset);

    public void SetGold(int g) => DrawCounter(m_gold, g, GoldPos, GoldDigitsOffset);

    public void SetCard(int g) => DrawCounter(m_card, g, GoldPos, CardDigitsOffset);

    public eUIButtons UIButtonCheck(HitBox col)
    {
        // The gold icon is a button itself and has no slot in m_buttons, so it is tested apart.
        // MAX stands for a hit on none of them.
        if (col.Node == m_goldIcon) return eUIButtons.GOLD_EXCHANGE;
        return Array.IndexOf(m_buttons, col.Node) is >= 0 and var button ? (eUIButtons)button : eUIButtons.MAX;
    }

    /// <summary>Moves a shown value a share of the way to its target, and onto it once the share is less than one.</summary>
    /// <returns>Whether it moved.</returns>
    public static bool CatchUp(ref int shown, int target)
    {
        if (shown == target) return false;
        // The cast cuts towards zero, so rising and falling work alike. From 0 towards 100 the
        // value becomes 15, then 27, as 85 * 0.15 = 12.75 is cut to 12. At a distance of 6 or less
        // the step is 0 and the value lands on the target.
        int step = (int)((target - shown) * CatchUpShare);
        shown = step == 0 ? target : shown + step;
        return true;
    }

    void StepHeader()
    {
        if (m_frameDisplay)
        {
            if (CatchUp(ref m_nowGold, m_destGold)) SetGold(m_nowGold);
            if (CatchUp(ref m_nowRuby, m_destRuby)) SetRuby(m_nowRuby);
            if (CatchUp(ref m_nowKey, m_destKey)) SetKey(m_nowKey);
            SetKeyTimer(m_keyGainTime);
        }

        if (m_frameExtend && CatchUp(ref m_nowCard, m_destCard)) SetCard(m_nowCard);
    }

    /// <summary>
    /// The offset shifts a piece sideways from its counter's anchor: the key's plus button sits at
    /// x = 250 + 120 = 370 and its separator at 395.
    /// </summary>
    Node HeaderPiece(int tile, (int X, int Y) place, int offset = 0) =>
        designTiles[tile].Clone(CameraControll.At(place.X + offset, place.Y), uiHolder_u);

    void DrawCounter(strValue counter, int value, (int X, int Y) place, int offset)
    {
        counter.SetValue(value, -1);
        counter.Draw(numFontTiles, CameraControll.At(place.X + offset, place.Y), m_gwidth, uiHolder_u);
    }
}
