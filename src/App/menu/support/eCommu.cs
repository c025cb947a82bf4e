namespace Quillmere.App;

/// <summary>The social networks; MAX for none.</summary>
public enum eCommu { FACEBOOK, INSTAGRAM, TWITTER, YOUTUBE, MAX }
