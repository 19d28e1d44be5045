/*
 * Packs the content folder into the directory given as the only argument, then reads the version
 * file back, since Build returns only whether anything changed. The exit code is 2 for wrong usage
 * and 1 for a file, access or JSON error.
 */
using System.Text.Json;
using poke;

// A leading dash is refused so that an option is not taken for a folder.
if (args is not [var output] || output.StartsWith('-'))
{
    Console.Error.WriteLine("""
        Usage: Baithak.Packager DIR
        Packs content/ into DIR: five bundles and their version file, ready for a content server.
        Run on the folder of the last release, it counts up the version of whatever has changed.
        """);
    return 2;
}

try
{
    var versionFile = Path.Combine(output, ResUtil.versionName_1);
    var changed = ContentPackager.Build(new FolderSource(ContentFolder.Find()), output, versionFile, VersionUtil.BigVer);
    var version = VersionJson.Parse<VersionConfig>(File.ReadAllText(versionFile)).mVersionNum;
    Console.WriteLine(changed ? $"Packed {version} into {output}." : $"{output} is up to date at {version}.");
    return 0;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
