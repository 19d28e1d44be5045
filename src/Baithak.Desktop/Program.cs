/*
 * Starts the game; a StartupException becomes one line on standard error and exit code 1.
 */
using Baithak.Desktop;

try
{
    return Options.Run(args, options => Launcher.Play(options));
}
catch (StartupException failure)
{
    Console.Error.WriteLine($"baithak: {failure.Message}");
    return 1;
}
