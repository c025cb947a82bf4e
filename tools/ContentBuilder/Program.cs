/*
 * Offers three commands: build refreshes the output if something changed, while sheet and preview
 * draw a bundle or given source files into one PNG. The folders are worked out from where the
 * program lies, not from the current directory. Each action runs inside Report, which makes the
 * exit code, and the two drawing commands share Show, which takes the choice of pictures as a
 * function.
 */
using System.CommandLine;
using Quillmere.ContentBuilder;

// Three folders up: a program in artifacts/bin/ContentBuilder/debug gets artifacts, with content/
// beside it.
string artifacts = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));
var folders = new ContentFolders(
    Sources: Path.GetFullPath(Path.Combine(artifacts, "../content")),
    Output: Path.Combine(artifacts, "content"),
    Cache: Path.Combine(artifacts, "content-cache"));

var bundle = new Argument<string>("bundle") { Description = "builtin, quillmere, ui, mg01, minigame, t01, loading01, loose" };
var files = new Argument<FileInfo[]>("files") { Description = "SVG files or tables", Arity = ArgumentArity.OneOrMore };
var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" };
language.AcceptOnlyFromAmong([.. Languages.All.Select(Languages.Code), "all"]);
var filter = new Option<string>("--filter") { Description = "A pattern for names or paths", DefaultValueFactory = _ => "" };
var cell = new Option<int?>("--cell") { Description = "The greatest width at which a picture is shown" };
var output = new Option<FileInfo>("--out") { Description = "The PNG file to write", Required = true };

var build = new Command("build", "Build whatever has changed");
build.SetAction(_ => Report(() => ContentBuild.RunIfChanged(folders)));

var sheet = new Command("sheet", "Write a contact sheet of a bundle") { bundle, language, filter, cell, output };
sheet.SetAction(line => Report(() => Show(line, preview => preview.OfBundle(line.GetRequiredValue(bundle)))));

// A path that does not exist is turned down in parsing, before anything is drawn.
var look = new Command("preview", "Draw source files") { files.AcceptExistingOnly(), language, filter, cell, output };
look.SetAction(line => Report(() => Show(line, preview => preview.OfFiles(line.GetRequiredValue(files)))));

// With the library's handler off, an exception that Report does not catch ends the program.
return new RootCommand("Turns content/ into bundles, catalogues and built-in resources") { build, sheet, look }
    .Parse(args)
    .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

void Show(ParseResult line, Func<Preview, IReadOnlyList<Asset>> choose)
{
    // The option allows "all" besides the codes; what does not parse as one language stands for
    // every language.
    var languages = Languages.TryParse(line.GetRequiredValue(language), out var one) ? [one] : Languages.All;
    var pictures = choose(new Preview(new BuildContext(folders), languages, line.GetRequiredValue(filter)));
    File.WriteAllBytes(line.GetRequiredValue(output).FullName, ContactSheet.Draw(pictures, line.GetValue(cell)));
}

// Faults are printed in the form that MSBuild and editors recognise.
static int Report(Action action)
{
    try
    {
        action();
        return 0;
    }
    catch (ContentException exception)
    {
        foreach (var fault in exception.Faults) Console.Error.WriteLine($"{fault.File} : error : {fault.Problem}");
        return 1;
    }
}
