using System.Security.Cryptography;
using System.Text;
using Platform.Crypto;

namespace KelvoraGames.UlmorModule;

/// <summary>
/// The store blob: 32-byte salt, 32-byte initialization vector, then Rijndael-256 CBC ciphertext under a key
/// derived from the pass phrase and the salt.
/// </summary>
public static class Encryptor
{
    public const int SaltLength = 32;
    public const int IvLength = 32;
    private const int KeyLength = 32;
    private const int Iterations = 1000;

    /// <summary>The salt of the blob decrypted last.</summary>
    public static readonly byte[] SaltBytes = new byte[SaltLength];

    /// <summary>The initialization vector of the blob decrypted last.</summary>
    public static readonly byte[] IvBytes = new byte[IvLength];

    public static byte[] Generate256BitsOfRandomEntropy() => SecureRandomBytes.Next(32);

    public static byte[] Encrypt(byte[] plainBytes)
    {
        var salt = Generate256BitsOfRandomEntropy();
        var iv = Generate256BitsOfRandomEntropy();
        var cipher = Rijndael256Cbc.Encrypt(DeriveKey(salt), iv, plainBytes);
        return [.. salt, .. iv, .. cipher];
    }

    /// <summary>Throws <see cref="CryptographicException"/> for a blob that is too short, damaged or made with another pass phrase.</summary>
    public static byte[] Decrypt(byte[] encryptedBytes)
    {
        if (encryptedBytes.Length <= SaltLength + IvLength)
            throw new CryptographicException($"The blob holds {encryptedBytes.Length} bytes, too few for a salt, an initialization vector and a cipher block.");
        encryptedBytes.AsSpan(0, SaltLength).CopyTo(SaltBytes);
        encryptedBytes.AsSpan(SaltLength, IvLength).CopyTo(IvBytes);
        return Rijndael256Cbc.Decrypt(DeriveKey(SaltBytes), IvBytes, encryptedBytes.AsSpan(SaltLength + IvLength));
    }

    private static byte[] DeriveKey(byte[] salt) =>
        Pbkdf2Sha1.DeriveKey(Encoding.ASCII.GetBytes(UlmorSettings.PassPhrase), salt, Iterations, KeyLength);
}
