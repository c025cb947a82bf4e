/*
 * Names the tweens' channels: each value is an index into the tween's vectors, and MAX is the
 * channel count handed to the base constructor.
 */
namespace Quillmere.App.SpriteAnimation;

public enum eColor { R, G, B, A, MAX }

public enum ePosition { X, Y, Z, MAX }

public enum eScale { X, Y, Z, MAX }

public enum eRotation { X, Y, Z, MAX }
