/*
 * Reads the command line and runs either the game or, with serve, the server alone. Both actions
 * get their folders from FoldersOf and share one stop token from Interruption. The custom parsers
 * turn bad values into parse errors, and expected failures end as one line on the error stream
 * with exit code 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quillmere.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        // Recursive makes the option valid after the serve subcommand too.
        var data = new Option<DirectoryInfo?>("--data") { Description = "Keep everything in this folder.", Recursive = true };
        var server = new Option<string?>("--server")
        {
            Description = "Play against this server; the URL ends in \"/\".",
            CustomParser = ParseServer,
        };
        var size = new Option<WindowSize?>("--size")
        {
            Description = "The window's size, such as 720x1280.",
            CustomParser = ParseSize,
        };
        var port = new Option<ushort>("--port") { Description = "The loopback port to listen on.", Required = true };

        // Created before parsing, so the signals are already handled when an action starts, and
        // disposed after it returns.
        using var interruption = new Interruption();
        var stop = interruption.Token;

        var serve = new Command("serve", "Run the server alone.") { port };
        serve.SetAction(parsed => ServeCommand.RunAsync(FoldersOf(parsed), parsed.GetValue(port), stop).GetAwaiter().GetResult());

        var play = new RootCommand("Quillmere: illustrated interactive stories.") { data, server, size, serve };
        play.SetAction(parsed => PlayCommand.Run(FoldersOf(parsed), parsed.GetValue(server), parsed.GetValue(size), stop));

        try
        {
            // The library's own handler would catch exceptions first; with it off, they reach the
            // catch below. Types not listed there still end the process.
            return play.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception problem) when (problem is StartException or IOException or InvalidDataException
            or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quillmere: {problem.Message}");
            return 1;
        }

        Folders FoldersOf(ParseResult parsed) => Folders.Choose(parsed.GetValue(data));
    }

    static string? ParseServer(ArgumentResult argument)
    {
        string url = argument.Tokens[0].Value;
        // Both conditions must hold: a web address that parses, and a closing slash. Adding an
        // error makes the parse fail, so the play action does not run with the returned value.
        if (WebClient.ParseWebAddress(url) is null || !url.EndsWith('/'))
        {
            argument.AddError("--server takes an http or https URL that ends in \"/\".");
        }
        return url;
    }

    static WindowSize? ParseSize(ArgumentResult argument)
    {
        // A null result means the text was malformed or not acceptable as a size, and becomes a
        // parse error that names the least size.
        var size = WindowSize.Parse(argument.Tokens[0].Value);
        if (size is null)
        {
            argument.AddError($"--size takes WIDTHxHEIGHT, at least {WindowSize.Least.Width}x{WindowSize.Least.Height}.");
        }
        return size;
    }
}
