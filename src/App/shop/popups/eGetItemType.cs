namespace Quillmere.App;

public enum eGetItemType { CARD, KEY, RUBY, MAX }
