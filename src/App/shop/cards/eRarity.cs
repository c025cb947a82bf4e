namespace Quillmere.App;

/// <summary>A card's rarity is one of CLEAR to SPECIAL; ALL is the filter that lets every card through.</summary>
public enum eRarity { ALL, CLEAR, NORMAL, RARE, SPECIAL, MAX }
