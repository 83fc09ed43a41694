using System.Security.Cryptography;

namespace Platform.Crypto;

public static class FileHash
{
    /// <summary>The MD5 of a file's content as lower-case hex (a change stamp, not a security measure).</summary>
    public static string Md5Hex(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }
}
