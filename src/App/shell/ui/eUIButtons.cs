namespace Quillmere.App;

/// <summary>The header's hit areas; MAX is none of them.</summary>
public enum eUIButtons { KEY_PLUS, RUBY_PLUS, CARD_EXCHANGE, GOLD_EXCHANGE, MAX }
