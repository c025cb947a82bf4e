global using Quillmere.App;
global using Quillmere.Platform;
