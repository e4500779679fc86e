using System.Security.Cryptography;

namespace QZ;

/// <summary>Random strings, and AES-CBC over ASCII text with the caller's key and vector.</summary>
public static class QZSecurity
{
    const string normalChars = "abcdefghijklmnopqrstuvwxyz0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const string specialChars = "!@#$%^&*()_+-=~`:;?><.,|/{}[]";

    public static readonly byte[] EMPTY_IV = new byte[16];

    /// <summary>About 40% letters and digits, drawn from the game's generator and so not fit for secrets.</summary>
    public static string GenerateRandomString(int amount)
    {
        var text = new char[Math.Max(amount, 0)];
        for (int i = 0; i < text.Length; i++)
        {
            string alphabet = Rng.Range(0, 100) < 40 ? normalChars : specialChars;
            text[i] = alphabet[Rng.Range(0, alphabet.Length)];
        }
        return new string(text);
    }

    /// <summary>The cipher as hexadecimal text.</summary>
    public static string EncryptString(string plainText, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return ByteUtils.ByteArrayToHex(aes.EncryptCbc(ByteUtils.StringToByteArray(plainText), iv));
    }

    public static string DecryptString(byte[] cipher, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return ByteUtils.ByteArrayToString(aes.DecryptCbc(cipher, iv));
    }
}
