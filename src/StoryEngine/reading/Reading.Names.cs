/*
 * Asks for the reader's names through the app's panel and keeps them for the texts that Fill
 * completes. AskName moves the cast aside, sets up the fields, opens the panel and waits until
 * NameEntryBusy is false. SetName takes one typed field at a call and writes both names to the
 * file.
 */
using static Quillmere.StoryEngine.Routine;

namespace Quillmere.StoryEngine;

// The reader's names, which are asked for once and kept for all the title's chapters.
sealed partial class Reading
{
    const int FamilyField = 0;
    const int GivenField = 1;
    const int GivenOnly = 0;
    const int GivenFirst = 1;
    const int FamilyFirst = 2;

    readonly SaveFile<ReaderNames> namesFile;
    ReaderNames names;

    ReaderNames DefaultNames => new(lines[LineTable.GivenName], lines[LineTable.FamilyName]);

    public void SetName(int field, string typed)
    {
        // Blanks count as nothing typed, so a field left empty or holding only spaces goes back to
        // the script's default.
        string name = typed.Trim();
        names = field == GivenField
            ? names with { Given = name.Length > 0 ? name : DefaultNames.Given }
            : names with { Family = name.Length > 0 ? name : DefaultNames.Family };
        namesFile.Write(names);
    }

    IEnumerable<Until> AskName(bool familyToo)
    {
        yield return Run(Uncover());
        Screen.Stage.SetCastAside(true);
        yield return Run(CloseWindow());

        var panel = host.NameEntry;
        // When only the given name is wanted the order is 0; otherwise it is 2 where the
        // typography puts the family name first, and 1 where it does not.
        int order = !familyToo ? GivenOnly : typography.FamilyNameFirst ? FamilyFirst : GivenFirst;
        panel.InitDialog(order, InterfacePictures.Table(
            pictures,
            familyToo ? InterfacePictures.FullNameWindow : InterfacePictures.NameWindow,
            InterfacePictures.NameCrest,
            InterfacePictures.NameField,
            InterfacePictures.NameCheck,
            InterfacePictures.NameCheckPressed));
        InitField(GivenField, LineTable.GivenCaption, DefaultNames.Given, names.Given);
        if (familyToo) InitField(FamilyField, LineTable.FamilyCaption, DefaultNames.Family, names.Family);

        host.Play(Cue.Dialog);
        panel.Open(typography.Font, lines[LineTable.NamePrompt]);
        yield return () => !host.NameEntryBusy;
        Screen.Stage.SetCastAside(false);

        // A default name is only suggested, so that typing does not begin with deleting it.
        void InitField(int field, string caption, string suggested, string current) =>
            panel.InitName(
                field, typography.Font, lines[caption], suggested, current == suggested ? "" : current, Layout.LongestName);
    }
}
