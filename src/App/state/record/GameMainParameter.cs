using Quillmere.App.Puzzle;

namespace Quillmere.App;

/// <summary>All that must survive a restart. The members' names and order are the stored form's.</summary>
[Serializable]
[StoredAs("Configuration.GameMainParameter")]
public sealed class GameMainParameter
{
    public bool[] m_uiLanguage = [];
    public int m_key;
    public int m_ruby;
    public int m_gold;
    public bool m_notification;
    public titleRead[]? m_read;
    public titleWaiting[]? m_wait;
    public string m_loginId = "";
    public string m_restorePs = "";
    public eLang m_lang;
    public bool m_playSfx;
    public bool[] m_bookmarks = [];
    public colleBookmark[]? m_collection;
    public int m_life;
    public eDifficulty m_difficulty;
    public int m_rankUp;
    public int m_rankDown;
    public int[] m_stage = new int[(int)eDifficulty.DIFFICULTY_MAX];
    public DateTime m_baseTime;
    public int m_shopNormalIndex;
    public int m_shopRareIndex;
    public DateTime m_shopNormalTime;
    public DateTime m_shopRareTime;
    public DateTime[] m_bookmarkTimestamp = [];

    /// <summary>The record of a first start, at the given local time.</summary>
    public static GameMainParameter CreateNew(eLang language, DateTime now)
    {
        var record = new GameMainParameter
        {
            m_uiLanguage = new bool[(int)eLang.MAX],
            m_key = 10,
            m_ruby = 20,
            m_gold = 100,
            m_notification = true,
            m_restorePs = "UnsetRestoreCode",
            m_lang = language,
            m_playSfx = true,
            m_life = 5,
            m_baseTime = DateTime.SpecifyKind(now, DateTimeKind.Local),
            m_shopNormalTime = ShopTime(now),
            m_shopRareTime = ShopTime(now),
        };
        record.m_uiLanguage[(int)eLang.JP] = record.m_uiLanguage[(int)eLang.EN] = true;
        record.GrowBookmarks(1);
        return record;
    }

    /// <summary>The shop's times are the wall clock's, in whole seconds and tied to no time zone.</summary>
    public static DateTime ShopTime(DateTime now) =>
        new(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Unspecified);

    /// <summary>
    /// Whether a record that was read back is one the app can run on; a damaged one can decode and still not be.
    /// </summary>
    public bool IsSound() =>
        this is { m_loginId: not null, m_restorePs: not null, m_bookmarks: not null }
        && m_uiLanguage?.Length == (int)eLang.MAX
        && m_lang is >= 0 and < eLang.MAX
        && m_difficulty is >= 0 and < eDifficulty.DIFFICULTY_MAX
        && m_stage?.Length == (int)eDifficulty.DIFFICULTY_MAX
        && m_stage.All(stage => stage >= 0)
        && this is { m_shopNormalIndex: >= 0, m_shopRareIndex: >= 0 }
        && (m_wait ?? []).All(upload => upload is { IsWellFormed: true })
        && (m_collection ?? []).All(mark => mark != null);

    /// <summary>Makes room for this many titles, and for a stamp beside every bookmark. Nothing ever shrinks.</summary>
    public void GrowBookmarks(int titles)
    {
        if (m_bookmarks.Length < titles) Array.Resize(ref m_bookmarks, titles);

        m_bookmarkTimestamp ??= [];
        if (m_bookmarkTimestamp.Length < m_bookmarks.Length) Array.Resize(ref m_bookmarkTimestamp, m_bookmarks.Length);
    }
}
