global using Quillmere.App;
global using Quillmere.Desktop;
global using Quillmere.Platform;
