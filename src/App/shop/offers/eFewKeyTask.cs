namespace Quillmere.App;

public enum eFewKeyTask { INIT, SELECT, CLOSE, MAX }
