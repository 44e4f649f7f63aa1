using System.Security.Cryptography;
using System.Text;

namespace Chimerush.Game;

/// <summary>The cipher of the local files: AES-128 in CBC mode, as Base64. Saved files depend on every detail of it.</summary>
public static class Encryption
{
    private const int KeyBytes = 16;

    /// <summary>Key and initialisation vector are both the text's first 16 UTF-8 bytes, filled up with zeros.</summary>
    public static Aes GetRijndaelManaged(string secretKey)
    {
        byte[] key = Encoding.UTF8.GetBytes(secretKey);
        Array.Resize(ref key, KeyBytes);
        var aes = Aes.Create();
        (aes.Mode, aes.Padding, aes.Key, aes.IV) = (CipherMode.CBC, PaddingMode.PKCS7, key, key);
        return aes;
    }

    public static byte[] Encrypt(byte[] plainBytes, Aes rijndaelManaged) => rijndaelManaged.EncryptCbc(plainBytes, rijndaelManaged.IV);

    public static byte[] Decrypt(byte[] encryptedData, Aes rijndaelManaged) =>
        rijndaelManaged.DecryptCbc(encryptedData, rijndaelManaged.IV);

    public static string Encrypt(string plainText, string key) => Encrypt(Encoding.UTF8.GetBytes(plainText), key);

    public static string Encrypt(byte[] plainBytes, string key)
    {
        using var aes = GetRijndaelManaged(key);
        return Convert.ToBase64String(Encrypt(plainBytes, aes));
    }

    /// <param name="result">Told true once the text has proved to be Base64, and false on any failure.</param>
    /// <returns>The empty text on failure.</returns>
    public static string Decrypt(string encryptedText, string key, Action<bool>? result = null)
    {
        try
        {
            byte[] encrypted = Convert.FromBase64String(encryptedText);
            result?.Invoke(true);
            using var aes = GetRijndaelManaged(key);
            return Encoding.UTF8.GetString(Decrypt(encrypted, aes));
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            Log.Warning("Decode Exception: " + failure.Message);
            result?.Invoke(false);
            return "";
        }
    }
}
