using System.Security.Cryptography;
using System.Text;

namespace Zephrin;

// This only keeps stored values from casual editing. The key doubles as the initialisation vector because equal texts
// must give equal results: entries are found again under their enciphered names.
public static partial class MyUtils
{
    public const int CipherKeyBytes = 8;

    static readonly Lock keyFileLock = new();

    public static string Encrypt(string text)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.Unicode.GetBytes(text), cipher.Key));
    }

    /// <summary>Throws <see cref="FormatException"/> or <see cref="CryptographicException"/> for a foreign text.</summary>
    public static string Decrypt(string text)
    {
        using var cipher = CreateCipher();
        return Encoding.Unicode.GetString(cipher.DecryptCbc(Convert.FromBase64String(text), cipher.Key));
    }

    static DES CreateCipher()
    {
        var cipher = DES.Create();
        var configured = Settings.Current.CipherKey;
        cipher.Key = configured.Length > 0 ? Encoding.UTF8.GetBytes(configured) : OwnKey(cipher.Key);
        return cipher;
    }

    /// <summary>This installation's key; on the first run <paramref name="fresh"/> becomes it.</summary>
    static byte[] OwnKey(byte[] fresh)
    {
        var file = Path.Combine(App.DataFolder, "cipher.key");
        lock (keyFileLock)
        {
            if (File.Exists(file) && File.ReadAllBytes(file) is { Length: CipherKeyBytes } stored)
                return stored;
            AtomicFile.Write(file, fresh, ownerOnly: true);
            return fresh;
        }
    }
}
