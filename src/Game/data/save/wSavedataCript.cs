using System.Security.Cryptography;
using System.Text;

/// <summary>
/// The cipher of the earlier version's save files: AES-128 in CBC mode with zero padding, the text's
/// UTF-8 bytes, Base64 outside. Only the import reads with it; the game stores nothing enciphered.
/// </summary>
public static class wSavedataCript
{
    /// <summary>The deciphered text, padding NULs included.</summary>
    public static string Decrypt(string cryptText, string AesIV, string AesKey)
        => TryDecrypt(cryptText, AesIV, AesKey, out var error) ?? throw new CryptographicException(error);

    public static string Encrypt(string text, string AesIV, string AesKey)
    {
        using var aes = Create(AesIV, AesKey);
        var plain = Encoding.UTF8.GetBytes(text);
        return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.Zeros));
    }

    /// <summary>The deciphered text, or none with the reason: not Base64, not whole blocks, a key or vector that is not 16 bytes.</summary>
    public static string? TryDecrypt(string cryptText, string AesIV, string AesKey, out string error)
    {
        error = "";
        byte[] cipher;
        try { cipher = Convert.FromBase64String(cryptText.Trim()); }
        catch (FormatException)
        {
            error = "not Base64";
            return null;
        }
        if (cipher.Length == 0 || cipher.Length % 16 != 0)
        {
            error = $"{cipher.Length} bytes is not a whole number of blocks";
            return null;
        }
        try
        {
            using var aes = Create(AesIV, AesKey);
            // No padding is removed: the zeros stay at the end of the text as NUL characters.
            var plain = aes.DecryptCbc(cipher, aes.IV, PaddingMode.None);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    private static Aes Create(string AesIV, string AesKey)
    {
        var key = Encoding.UTF8.GetBytes(AesKey ?? "");
        var iv = Encoding.UTF8.GetBytes(AesIV ?? "");
        if (key.Length != 16 || iv.Length != 16)
            throw new ArgumentException("the key and the initialisation vector must each be 16 bytes");
        var aes = Aes.Create();
        aes.KeySize = 128;
        aes.BlockSize = 128;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.Zeros;
        aes.Key = key;
        aes.IV = iv;
        return aes;
    }
}
