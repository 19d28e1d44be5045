/*
 * Keeps an XML list of a folder's files. WriteMd5 rebuilds the list for the folder it is given,
 * while ReadMd5 reads the one in the downloaded-bundle folder and throws if it is missing. Digests
 * and sizes come back as text.
 */
using System.Security.Cryptography;
using System.Xml.Linq;

namespace poke;

/// <summary>Writes and reads the list of a folder's files with their digests and sizes.</summary>
[HiddenFromScripts]
public static class MD5Creator
{
    public const string md5FileName = "version_md5";

    public static void WriteMd5(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException("the directory is not exist");
        }

        var files = new XElement("Files");
        foreach (var file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
        {
            // The list's own name ends in "_md5", so a list left by an earlier run is not listed.
            if (file.EndsWith(".meta", StringComparison.Ordinal) || file.EndsWith("_md5", StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                using var stream = File.OpenRead(file);
                // BitConverter writes upper-case pairs joined by hyphens, such as "0A-FF", which
                // never equals the text that ResDownload.GetMD5 gives.
                files.Add(new XElement(
                    "File",
                    new XAttribute("FileName", Path.GetFileName(file)),
                    new XAttribute("MD5", BitConverter.ToString(MD5.HashData(stream))),
                    new XAttribute("Size", stream.Length)));
            }
            catch (IOException error)
            {
                // A file that cannot be read is logged and left out; the list is still written.
                CustomDebug.LogError(error.Message);
            }
        }

        AtomicFile.WriteAllText(Path.Combine(folder, md5FileName), files.ToString());
    }

    /// <summary>The list of the downloaded-bundle folder: for each file name, its digest and its size.</summary>
    public static Dictionary<string, string[]> ReadMd5()
    {
        var path = Path.Combine(ResUtil.bundleReadPath, md5FileName);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("no md5 file");
        }

        var files = new Dictionary<string, string[]>();
        foreach (var file in XElement.Parse(File.ReadAllText(path)).Elements())
        {
            string Read(string attribute) => (string?)file.Attribute(attribute) ?? "";
            // The first entry of a name wins, and a missing attribute becomes empty text.
            files.TryAdd(Read("FileName"), [Read("MD5"), Read("Size")]);
        }

        return files;
    }
}
