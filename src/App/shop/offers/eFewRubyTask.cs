namespace Quillmere.App;

public enum eFewRubyTask { INIT, SELECT, CLOSE, MAX }
