namespace Quillmere.App;

/// <summary>The home menu's entries; MAX when it was closed without a choice.</summary>
public enum eHomeMenu { MINIGAME, SHOP, COLLECTION, LANGUAGE, COMMUNITY, SETTINGS, SUPPORT, MODELCHANGE, LICENSE, MAX }
