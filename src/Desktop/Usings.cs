global using Quillmere.App;
global using Quillmere.App.Easing;
global using Quillmere.App.SpriteAnimation;
global using Quillmere.Platform;
