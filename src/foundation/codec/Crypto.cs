using System.Security.Cryptography;
using System.Text;

namespace Pelka.PelkaLibs.Utils;

/// <summary>The cipher of saved values. It keeps them from casual editing, no more, and existing saves fix its form.</summary>
public static class Crypto
{
    public const string KeySetting = "Crypto:Key";

    public static string KEY => Settings.Text(KeySetting);

    public static string Encrypt(string value)
    {
        using var cipher = GetTripleDESCryptoServiceProvider();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(value), cipher.Padding));
    }

    public static string Decrypt(string value) => Decrypt(value, KEY);

    /// <summary>Deciphers with a given pass phrase, for a check made before the settings are in force.</summary>
    public static string Decrypt(string value, string phrase)
    {
        using var cipher = GetTripleDESCryptoServiceProvider(phrase);
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(value), cipher.Padding));
    }

    public static TripleDES GetTripleDESCryptoServiceProvider() => GetTripleDESCryptoServiceProvider(KEY);

    static TripleDES GetTripleDESCryptoServiceProvider(string phrase)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(phrase));
        var cipher = TripleDES.Create();

        // The two-key form, spelled out: not every system accepts a key of 16 bytes.
        cipher.Key = [.. digest, .. digest[..8]];
        cipher.Mode = CipherMode.ECB;
        cipher.Padding = PaddingMode.PKCS7;
        return cipher;
    }
}
