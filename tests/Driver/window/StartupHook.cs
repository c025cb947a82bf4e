using Quillmere.Driver;

/// <summary>The runtime calls this before <c>Main</c> when DOTNET_STARTUP_HOOKS names this assembly. It fixes both names.</summary>
static class StartupHook
{
    public static void Initialize()
    {
        RequestNotices.Start();
        new Thread(Observer.AnswerQuestions) { IsBackground = true, Name = nameof(Observer) }.Start();
    }
}
