/*
 * Builds what each story needs: a chapter list for the title's bundle, a script in each language,
 * pictures and a bundle of sounds. Build collects the files in a manifest, and Run writes it only
 * after Build has returned, so a story that fails there gets no manifest written.
 */
using Quillmere.StoryEngine;

namespace Quillmere.ContentBuilder;

/// <summary>Checks each title's story and writes what the app downloads to read it.</summary>
internal sealed class StoryStep : IBuildStep
{
    public void Run(BuildContext context)
    {
        var stories = Work.Map(StorySource.FindAll(context.Sources), StorySource.Read);
        foreach (var manifest in Work.Map(stories, story => Build(context, story))) manifest.Write();
    }

    /// <returns>The manifest of the files that it wrote, which leads the app to them once it is written too.</returns>
    static StoryManifest Build(BuildContext context, StorySource story)
    {
        var manifest = new StoryManifest(context.Output, story.Number, story.Staging.Title);
        // The same bundle name that BundleFolder gives the title's folder, so the chapters join
        // the assets from there.
        context.Bundle($"t{story.Number:00}")
            .Add(Asset.Data("chapters", ChapterTerms.ListOf(story), ".json"), story.StagingFile);

        var scripts = new StoryScripts(context, story);
        foreach (var (language, script) in Languages.All.Zip(Work.Map(Languages.All, scripts.Build)))
        {
            manifest.AddScript(language.StoryFolder(), StoryFiles.Script, script);
        }

        foreach (var (name, bytes) in new StoryPictures(context, story).Build()) manifest.AddFile(name, bytes);
        manifest.AddBundle("adv_sounds.bundle", PackSounds(context, story));
        return manifest;
    }

    static byte[] PackSounds(BuildContext context, StorySource story)
    {
        // Music and sound commands share one set of names, so a name used by both is packed once.
        // The line kept is that of its first use.
        var uses = story.Commands
            .Select(command => (Name: (command as MusicCommand)?.Name ?? (command as SoundCommand)?.Name, command.Line))
            .Where(use => use.Name is not null)
            .DistinctBy(use => use.Name);
        var bundle = new Bundle("adv_sounds");
        var sounds = Work.Map(uses, use =>
        {
            // Scores lie in one folder shared by the titles, so each story that uses a sound packs
            // its own copy.
            string score = Path.Combine(context.Sources, "titles", "sounds", use.Name + ".score");
            return Asset.Sound(use.Name!, context.Sounds.Render(story.Existing(score, use.Line)));
        });
        foreach (var sound in sounds) bundle.Add(sound);
        return bundle.Pack();
    }
}
