/*
 * Numbers a rewarded video's stages from AWAKE, 0, to FAILED, 7.
 */
namespace Quillmere.App;

public enum ironSourceState { UNKNOWN = -1, AWAKE, STANDBY, SHOWVIDEO, OPENED, CLOSED, STARTED, ENDED, FAILED }
