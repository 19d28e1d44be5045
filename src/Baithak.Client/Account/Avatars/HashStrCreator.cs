using System.Security.Cryptography;
using System.Text;

namespace poke;

/// <summary>Names the cached copy of a downloaded picture after its address.</summary>
public static class HashStrCreator
{
    /// <summary>The SHA-1 of the text, as 40 lower-case hexadecimal digits.</summary>
    public static string Hash(string str) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(str)));
}
