namespace Quillmere.App;

public enum eRestartTask { INIT, SELECT, CLOSE, MAX }
