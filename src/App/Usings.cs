global using Quillmere.App.Easing;
global using Quillmere.App.GameUI;
global using Quillmere.App.Puzzle;
global using Quillmere.App.SpriteAnimation;
global using Quillmere.App.zarn_plugin;
global using Quillmere.Platform;
global using static Quillmere.App.Easing.eEasingCalc;
global using static Quillmere.App.Easing.eEasingType;
