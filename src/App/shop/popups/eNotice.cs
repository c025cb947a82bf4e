namespace Quillmere.App;

/// <summary>The kinds of server notice. EXTRA is not shown: it asks the app to refresh its balances.</summary>
public enum eNotice { SALE, JACKPOT, NOTICE, EXTRA, MAX }
