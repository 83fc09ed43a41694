using System.Security.Cryptography;

namespace Platform.Crypto;

/// <summary>Bytes from the operating system's cryptographically secure random source.</summary>
public static class SecureRandomBytes
{
    public static byte[] Next(int count) => RandomNumberGenerator.GetBytes(count);
}
