namespace Quillmere.App;

public enum eDlgGetItemTask { INIT, START, CLOSE, MAX }
