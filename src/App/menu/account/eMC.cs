namespace Quillmere.App;

/// <summary>The device change dialog's buttons and results: MAX when closed, REBORN when an account was moved here.</summary>
public enum eMC { COPY, RESTORE, MAX, REBORN }
