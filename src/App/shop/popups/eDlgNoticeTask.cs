namespace Quillmere.App;

public enum eDlgNoticeTask { INIT, SELECT, CONFIRM, CLOSE, MAX }
