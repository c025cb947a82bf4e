namespace Quillmere.App;

/// <summary>The support dialog's entries; MAX when it was closed without a choice.</summary>
public enum eSupport { HELP, TERMS, PRIVACY, EVALUATE, CONTACT, MAX }
