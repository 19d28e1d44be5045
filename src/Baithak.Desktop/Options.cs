/*
 * Declares the command line's three options, parses the arguments and passes the result to the
 * caller's play function, whose return value becomes the exit code. Size and server have parsers
 * of their own, which report a bad value as a parse error. Run checks for errors before it invokes
 * anything, so play sees only values that passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Baithak.Desktop.Windowing;

namespace Baithak.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, (int Width, int Height)? Size, Uri? Server)
{
    /// <summary>
    /// The largest width or height accepted, itself included; the lower bounds come from
    /// GameWindow.
    /// </summary>
    private const int MaxSide = 16384;

    /// <summary>Runs <paramref name="play"/> with the options, or prints the help or the first mistake. Gives the exit code.</summary>
    public static int Run(string[] args, Func<Options, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where preferences, logs and the practice server's accounts are kept",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Baithak"),
        };
        var size = new Option<(int, int)?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size [default: 1280x720]",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSize,
        };
        var server = new Option<Uri?>("--server")
        {
            HelpName = "URL",
            Description = "A login server to use in place of the practice server",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseServer,
        };

        var command = new RootCommand($"Baithak: rummy, Teen Patti and more. Hosts and keys are set in {AppSettings.FileName}.")
        {
            dataFolder, size, server,
        };
        // The data folder has a default, hence the null-forgiving mark; size and server stay null
        // when left out, which leaves the choice to the code that opens the window and the
        // servers.
        command.SetAction(given => play(new Options(given.GetValue(dataFolder)!, given.GetValue(size), given.GetValue(server))));

        var parsed = command.Parse(args);
        // Only the first mistake is told, and it is thrown, not printed here: the caller that
        // catches StartupException prints it.
        if (parsed.Action is System.CommandLine.Invocation.ParseErrorAction)
        {
            throw new StartupException($"{parsed.Errors[0].Message} Try --help.");
        }

        // With the library's own handler off, an exception from play reaches the caller, which
        // needs the StartupException to set its exit code.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // "1280x720" splits into two parts and passes. "1280" gives one part and "1x2x3" three, so
        // neither matches, and "800x600" fails because 800 is below the minimum of 1024.
        if (text.Split('x', 'X') is [var left, var right]
            && int.TryParse(left, out var width) && width is >= GameWindow.MinWidth and <= MaxSide
            && int.TryParse(right, out var height) && height is >= GameWindow.MinHeight and <= MaxSide)
        {
            return (width, height);
        }

        // The recorded error is what stops the run; the null only satisfies the signature.
        argument.AddError($"--size takes a size such as 1280x720, at least {GameWindow.MinWidth}x{GameWindow.MinHeight}, not '{text}'.");
        return null;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
        {
            return url;
        }

        argument.AddError($"--server takes an http or https URL, not '{text}'.");
        return null;
    }
}
