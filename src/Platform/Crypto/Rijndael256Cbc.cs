using System.Security.Cryptography;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Platform.Crypto;

/// <summary>
/// Rijndael with a 32-byte block (not AES, whose block is 16 bytes) in CBC mode with PKCS#7 padding.
/// The runtime's own Rijndael refuses this block size, so the cipher comes from BouncyCastle.
/// </summary>
public static class Rijndael256Cbc
{
    public const int BlockSize = 32;

    public static byte[] Encrypt(byte[] key, byte[] iv, ReadOnlySpan<byte> plaintext) => Run(true, key, iv, plaintext);

    /// <summary>Decrypts and strips the padding; a wrong key or damaged data throws <see cref="CryptographicException"/>.</summary>
    public static byte[] Decrypt(byte[] key, byte[] iv, ReadOnlySpan<byte> ciphertext)
    {
        if (ciphertext.Length == 0 || ciphertext.Length % BlockSize != 0)
            throw new CryptographicException($"The ciphertext length {ciphertext.Length} is not a positive multiple of {BlockSize}.");
        return Run(false, key, iv, ciphertext);
    }

    private static byte[] Run(bool encrypt, byte[] key, byte[] iv, ReadOnlySpan<byte> input)
    {
        if (key.Length != 32)
            throw new ArgumentException("The key must be 32 bytes.", nameof(key));
        if (iv.Length != BlockSize)
            throw new ArgumentException($"The initialization vector must be {BlockSize} bytes.", nameof(iv));
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockSize * 8)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        try
        {
            return cipher.DoFinal(input.ToArray());
        }
        catch (CryptoException exception)
        {
            throw new CryptographicException($"Rijndael-256 decryption failed: {exception.Message}", exception);
        }
    }
}
