/*
 * Writes each source that the generator yields for the given project folder and prints its path; a
 * format or file error ends with exit code 1.
 */
using Baithak.WireGen;

if (args is not [var project])
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Baithak.WireGen -- src/Baithak.Wire");
    return 2;
}

try
{
    foreach (var (path, source) in Generator.Generate(project))
    {
        File.WriteAllText(path, source);
        Console.WriteLine(path);
    }

    return 0;
}
catch (Exception error) when (error is FormatException or IOException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
