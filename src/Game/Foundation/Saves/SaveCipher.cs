using System.Security.Cryptography;
using System.Text;

namespace Undermaw;

/// <summary>The setting by which slot files are encrypted. Changing it makes every existing save unreadable.</summary>
public sealed class SaveCipher : Asset
{
    public const string SettingPath = "Settings/SaveCipher";

    private const int KeyLength = 16;

    public required string key;
    public required string iv;

    /// <exception cref="InvalidOperationException">The setting is missing or incomplete.</exception>
    public static SaveCipher Current =>
        Resources.Find<SaveCipher>(SettingPath) is { key.Length: KeyLength, iv.Length: KeyLength } cipher
            ? cipher
            : throw new InvalidOperationException(
                $"Saves cannot be read or written: content/{SettingPath}.yaml must give a key and an iv of {KeyLength} letters."
            );

    public byte[] Encrypt(byte[] plain)
    {
        using var aes = CreateAes();
        return aes.EncryptCbc(plain, Encoding.ASCII.GetBytes(iv));
    }

    /// <exception cref="InvalidDataException">The bytes are cut short or garbled.</exception>
    public byte[] Decrypt(byte[] encrypted)
    {
        using var aes = CreateAes();
        try
        {
            return aes.DecryptCbc(encrypted, Encoding.ASCII.GetBytes(iv));
        }
        catch (CryptographicException error)
        {
            throw new InvalidDataException($"The save cannot be decrypted: {error.Message}", error);
        }
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return aes;
    }
}
