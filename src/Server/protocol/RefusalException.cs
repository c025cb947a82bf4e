namespace Quillmere.Server;

/// <summary>Turns a request down. Whatever the request had changed so far is rolled back.</summary>
public sealed class RefusalException(string reason) : Exception(reason);
