/*
 * Fixes the cipher text form of a save store with one known pair of texts, checked in both
 * directions. Encrypt, Decrypt and TryDecrypt take the text, then the vector, then the key.
 * TryDecrypt returns null and a reason for input it refuses.
 */
namespace Tavern.Game.Tests.data.save;

public class wSavedataCriptTests
{
    private const string Key = "Fy6bRq1hTe9uJo4w";
    private const string IV = "Qm7tPz2kLc5vNx0j";
    private const string Empty = """{"keys":[],"values":[]}""";
    private const string EmptyEnciphered = "q0rj6G18rXAdfQ6IAFTGpA1FEHOKt7V7Jroh8iUKxGs=";

    [Fact]
    public void The_empty_store_enciphers_to_the_known_text()
    {
        Assert.Equal(EmptyEnciphered, wSavedataCript.Encrypt(Empty, IV, Key));
    }

    [Fact]
    public void The_known_text_deciphers_to_the_empty_store_with_its_padding_as_NULs()
    {
        // 23 bytes of text fill two blocks with 9 zero bytes.
        Assert.Equal(Empty + new string('\0', 9), wSavedataCript.Decrypt(EmptyEnciphered, IV, Key));
    }

    /// <summary>
    /// With the two exchanged, deciphering may either fail or give other text; both are accepted,
    /// and only the right store text is a failure.
    /// </summary>
    [Fact]
    public void Key_and_vector_swapped_give_another_text()
    {
        Assert.NotEqual(EmptyEnciphered, wSavedataCript.Encrypt(Empty, Key, IV));
        var swapped = wSavedataCript.TryDecrypt(EmptyEnciphered, Key, IV, out _);
        Assert.False(swapped is not null && swapped.TrimEnd('\0') == Empty);
    }

    [Theory]
    [InlineData("not base64!", "not Base64")]
    [InlineData("", "0 bytes")]
    [InlineData("AAAA", "3 bytes")]
    public void A_text_that_is_no_cipher_text_is_refused_with_the_reason(string text, string reason)
    {
        Assert.Null(wSavedataCript.TryDecrypt(text, IV, Key, out var error));
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// Parameters come as key then vector, but the call passes the vector first.
    /// </summary>
    [Theory]
    [InlineData("short", IV)]
    [InlineData(Key, "")]
    public void A_key_or_vector_of_another_length_is_refused(string key, string iv)
    {
        Assert.Null(wSavedataCript.TryDecrypt(EmptyEnciphered, iv, key, out var error));
        Assert.Contains("16 bytes", error);
    }
}
