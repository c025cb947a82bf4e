global using Quillmere.Driver;
