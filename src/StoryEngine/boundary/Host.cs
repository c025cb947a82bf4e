namespace Quillmere.StoryEngine;

/// <summary>All that the engine knows of the app: its save lane, the registered tables, and what the app last reported.</summary>
sealed class Host(ISaveLane saves)
{
    int lastHandle;

    public ISaveLane Saves { get; } = saves;

    // The app registers every table before it starts a script; IsComplete says whether it has.
    public ISpriteCallbacks Sprites { get; set; } = null!;
    public ITextureCallbacks Textures { get; set; } = null!;
    public ICaptureCallbacks Captures { get; set; } = null!;
    public IDialogCallbacks Dialogs { get; set; } = null!;
    public ISoundCallbacks Sounds { get; set; } = null!;
    public AppCallbacks App { get; set; } = null!;
    public NameEntryCallbacks NameEntry { get; set; } = null!;
    public Action<string>? Log { get; set; }

    public bool IsComplete => new object?[] { Sprites, Textures, Captures, Dialogs, Sounds, App, NameEntry }
        .All(table => table is not null);

    public int Rubies { get; set; }
    public bool NetworkBusy { get; set; }
    public bool FadeBusy { get; set; }
    public bool NameEntryBusy { get; set; }
    public bool? NextStory { get; set; }
    public bool Skipping { get; set; }

    /// <summary>The text windows whose text is wholly shown.</summary>
    public HashSet<int> FinishedTexts { get; } = [];

    public Dictionary<int, int> LineCounts { get; } = [];

    public bool IsBusy => NetworkBusy || FadeBusy || NameEntryBusy;

    /// <summary>Never 0, and never the same twice: the app's sprites remember textures by handle.</summary>
    public int NewHandle() => ++lastHandle;

    public void Play(Cue cue) => App.PlaySe((int)cue);
}
