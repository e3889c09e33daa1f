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

    public static string Decrypt(string value)
    {
        using var cipher = GetTripleDESCryptoServiceProvider();
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(value), cipher.Padding));
    }

    public static TripleDES GetTripleDESCryptoServiceProvider()
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(KEY));
        var cipher = TripleDES.Create();

        // The two-key form, spelled out: not every system accepts a key of 16 bytes.
        cipher.Key = [.. digest, .. digest[..8]];
        cipher.Mode = CipherMode.ECB;
        cipher.Padding = PaddingMode.PKCS7;
        return cipher;
    }
}
