using System.Security.Cryptography;

namespace Platform.Crypto;

/// <summary>PBKDF2 (RFC 8018) with HMAC-SHA1 as the pseudo-random function.</summary>
public static class Pbkdf2Sha1
{
    public static byte[] DeriveKey(ReadOnlySpan<byte> password, ReadOnlySpan<byte> salt, int iterations, int length) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA1, length);
}
