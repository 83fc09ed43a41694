/*
 * Compares the key derivation, the Rijndael cipher with 256-bit blocks and the file hash with
 * fixed known answers, so that a change in their output shows up at once. It also checks that
 * malformed ciphertext and a wrong key end in a CryptographicException, and that random bytes have
 * the asked length and differ between calls. The cipher tests share one fixed key and IV, except
 * for the one that uses zero input throughout.
 */
using System.Security.Cryptography;
using System.Text;
using Platform.Crypto;

namespace Platform.Tests;

public sealed class CryptoTests
{
    /// <summary>
    /// Key and Iv are both 32 bytes: the IV must be as long as the block, which is 32 bytes here
    /// and not the 16 of AES.
    /// </summary>
    private static readonly byte[] Key = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray();
    private static readonly byte[] Iv = Enumerable.Range(0xA0, 32).Select(i => (byte)i).ToArray();

    /// <summary>
    /// The expected text also sets the key length, at two hex digits a byte. The last row asks for
    /// 25 bytes, more than the 20 of one SHA-1 output, so it also covers joining a second block.
    /// </summary>
    [Theory]
    [InlineData("password", "salt", 1, "0c0420aeb2698345cf5eac70bf2d83c965ad8ee6")]
    [InlineData("password", "salt", 2, "ea600e44311f192490414fa62d3027f05da0c066")]
    [InlineData("password", "salt", 4096, "4b26e5f19ecd8cad1b1bff6b7839d8b12183b633")]
    [InlineData("passwordPASSWORDpassword", "saltSALTsaltSALTsaltSALTsaltSALTsalt", 4096, "3dd9f6e373395ee4ea7f7ca2e34d7c5ec6114032301f108abc")]
    public void pbkdf2_matches_the_rfc_6070_vectors(string password, string salt, int iterations, string expectedHex)
    {
        var key = Pbkdf2Sha1.DeriveKey(Encoding.ASCII.GetBytes(password), Encoding.ASCII.GetBytes(salt), iterations, expectedHex.Length / 2);

        Assert.Equal(expectedHex, Convert.ToHexStringLower(key));
    }

    [Fact]
    public void rijndael_256_encrypts_the_all_zero_block_to_the_known_answer()
    {
        var ciphertext = Rijndael256Cbc.Encrypt(new byte[32], new byte[32], new byte[32]);

        // With a zero IV the first CBC block is the plain block cipher of the zero block; PKCS#7 adds a full block.
        Assert.Equal(64, ciphertext.Length);
        Assert.Equal("c6227e7740b7e53b5cb77865278eab0726f62366d9aabad908936123a1fc8af3", Convert.ToHexStringLower(ciphertext[..32]));
    }

    [Fact]
    public void rijndael_256_cbc_matches_an_independent_implementation_and_round_trips()
    {
        // The text is 48 bytes in UTF-8, as the letters outside ASCII take two each, and padding
        // brings it to 64.
        var message = Encoding.UTF8.GetBytes("Hidden objects: 42 keys, İstanbul, Москва");

        var ciphertext = Rijndael256Cbc.Encrypt(Key, Iv, message);

        var hex = Convert.ToHexStringLower(ciphertext);
        Assert.Equal(64, ciphertext.Length);
        Assert.StartsWith("c40c538bd74003d5771409b10487494141cb68bf6fee9b40", hex);
        Assert.EndsWith("ded5324ea110fc02", hex);
        Assert.Equal(message, Rijndael256Cbc.Decrypt(Key, Iv, ciphertext));
    }

    /// <summary>
    /// None of these is a positive multiple of 32. The 48 matters because it is a whole number of
    /// 16-byte blocks, and the 0 because empty input must be refused too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(33)]
    [InlineData(48)]
    public void decrypting_a_ciphertext_that_is_not_whole_blocks_fails_cleanly(int length)
    {
        // Forty bytes are padded to 64, so each length in the rows can be cut from this
        // ciphertext.
        var ciphertext = Rijndael256Cbc.Encrypt(Key, Iv, new byte[40]);

        Assert.Throws<CryptographicException>(() => Rijndael256Cbc.Decrypt(Key, Iv, ciphertext.AsSpan(0, Math.Min(length, ciphertext.Length))));
    }

    [Fact]
    public void decrypting_with_the_wrong_key_fails_cleanly()
    {
        var ciphertext = Rijndael256Cbc.Encrypt(Key, Iv, Encoding.UTF8.GetBytes("secret progress"));
        var wrongKey = Key.Select(b => (byte)(b ^ 0x5A)).ToArray();

        Assert.Throws<CryptographicException>(() => Rijndael256Cbc.Decrypt(wrongKey, Iv, ciphertext));
    }

    [Fact]
    public void secure_random_gives_fresh_bytes_of_the_asked_length()
    {
        var first = SecureRandomBytes.Next(32);
        var second = SecureRandomBytes.Next(32);

        Assert.Equal(32, first.Length);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void md5_of_a_file_is_the_known_digest()
    {
        var path = Path.GetTempFileName();
        try
        {
            // WriteAllText writes UTF-8 without a byte order mark by default, so the file holds
            // just the three bytes of "abc".
            File.WriteAllText(path, "abc");
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", FileHash.Md5Hex(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
