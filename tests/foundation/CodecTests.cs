/*
 * Pins the form in which values are saved: JSON text, compressed, then encrypted, and written as
 * base64. Each test gets its own sandbox, booted with a fixed pass phrase, and the expected texts
 * hold for that phrase only. The tests move from whole texts to typed values, then to input
 * damaged at each stage, and last to preference entries, whose names are encoded in the same way
 * as their values.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Tests;

public sealed class CodecTests : IDisposable
{
    /// <summary>
    /// The key has to be in the settings before Boot. Changing it makes the expected texts below
    /// wrong.
    /// </summary>
    readonly Sandbox box = new Sandbox().Put(Settings.FileName, "Crypto:Key", "0123456789abcdefghij").Boot();

    public void Dispose() => box.Dispose();

    // Made with zlib itself; the framework's own deflate gives other bytes for the record.
    [Theory]
    [InlineData("\"CreditNew\"", "CUZBZNZ3sVWL2Qdw3H+C1Gr/vnPpQQdU8wavzC+iRd827IEDeOOMGVARfxE5iuvX")]
    [InlineData("250", "CUZBZNZ3sVUXfZnVhxf/2LRgUGrnn4jXZDWVFE/XT//NQ0M2cQjsoA==")]
    [InlineData("\"río oír río año río\"",
        "CUZBZNZ3sVVGVW6c6DUv2zQ6sGP/2neiY9Pa5mM/ATHYZGc5+rAW0Z6OJESc4FqonDKGwlSk7+fNQ0M2cQjsoA==")]
    [InlineData("{\"CheckSum\":\"a1\",\"Offset\":4217,\"Value\":4417}",
        "CUZBZNZ3sVWIM6PUfED46Qn97ytetFsvTqT7M0W5ZbATJutiyevwesspyLVdx2+njdz/x5ZfKJu+/2ipgsAGi/LK+nGjm2LQkrSzS7v/Z9ydciHREZc9zg==")]
    public void Text_is_stored_in_exactly_the_saved_form_and_read_back(string json, string stored)
    {
        // Equal input must give equal text each time: entries are looked up by their encoded name,
        // so a random part in the output would make them impossible to find.
        Assert.Equal(stored, SerializationHelper<string>.CompressAndEncryptData(json));
        // Reading undoes the stages in reverse, decryption first and then decompression.
        Assert.Equal(json, GZip.DecompressData(Crypto.Decrypt(stored)));
    }

    [Fact]
    public void Values_of_each_kind_take_the_form_of_their_json()
    {
        Assert.Equal("CUZBZNZ3sVWL2Qdw3H+C1Gr/vnPpQQdU8wavzC+iRd827IEDeOOMGVARfxE5iuvX", "CreditNew".Serialize());
        Assert.Equal("CUZBZNZ3sVUXfZnVhxf/2LRgUGrnn4jXZDWVFE/XT//NQ0M2cQjsoA==", 250.Serialize());
        Assert.Equal(250, "CUZBZNZ3sVUXfZnVhxf/2LRgUGrnn4jXZDWVFE/XT//NQ0M2cQjsoA==".Deserialize<int>());
        Assert.Equal(["true", "-12", "[1,2]"],
            [SerializationHelper<bool>.SerializeAsJson(true), SerializationHelper<int>.SerializeAsJson(-12),
                SerializationHelper<int[]>.SerializeAsJson([1, 2])]);

        // IncludeFields is needed because the serializer otherwise skips public fields.
        var safe = JsonSerializer.Deserialize<SafeInt>("{\"CheckSum\":\"a1\",\"Offset\":4217,\"Value\":4417}",
            new JsonSerializerOptions { IncludeFields = true });
        // The number is Value less Offset: 4417 - 4217 = 200.
        Assert.Equal(200, (int)safe);
        Assert.Equal(200, (int)safe.Serialize().Deserialize<SafeInt>());
    }

    [Fact]
    public void Empty_text_has_no_stored_form_and_cannot_be_read()
    {
        Assert.All([GZip.CompressData(""), GZip.CompressData(null), GZip.DecompressData(""), GZip.DecompressData(null),
            SerializationHelper<string>.CompressAndEncryptData("")], Assert.Null);
        // A null value stays null, even when encryption is asked for.
        Assert.Null(SerializationHelper<string?>.Serialize(null, encrypt: true));

        var error = Assert.Throws<ArgumentException>(() => "".Deserialize<int>());
        Assert.Equal("dataToDeserialize cannot be null or empty!", error.Message);
    }

    [Theory]
    [InlineData("base64", typeof(FormatException))]
    [InlineData("cipher", typeof(CryptographicException))]
    [InlineData("gzip", typeof(InvalidDataException))]
    [InlineData("json", typeof(JsonException))]
    public void Damaged_text_throws_the_error_of_the_stage_it_fails(string stage, Type error)
    {
        var gzip = Convert.FromBase64String(GZip.CompressData("250")!);
        // Each case breaks one stage and leaves those before it whole. The gzip case cuts three
        // bytes from the compressed data and then encrypts it properly, so decryption succeeds and
        // decompression fails. The last case stores a sound string, which fails only when its JSON
        // is read as an int.
        var stored = stage switch
        {
            "base64" => "not base64 at all!",
            "cipher" => Convert.ToBase64String(Convert.FromBase64String(250.Serialize())[..^8]),
            "gzip" => Crypto.Encrypt(Convert.ToBase64String(gzip[..^3])),
            _ => "text".Serialize(),
        };

        // Accepts subclasses of the named error as well.
        Assert.IsAssignableFrom(error, Record.Exception(() => stored.Deserialize<int>()));
    }

    [Fact]
    public void Another_pass_phrase_cannot_read_the_save()
    {
        var stored = 250.Serialize();
        // The running game has to quit before the sandbox boots with the other key.
        box.Quit();
        box.Put(Settings.FileName, "Crypto:Key", "abcdefghij0123456789").Boot();

        Assert.NotEqual(stored, 250.Serialize());
        // A wrong key may show at decryption or at a later stage, so the test asks only that the
        // error counts as damage.
        Assert.True(Record.Exception(() => stored.Deserialize<int>())?.IsDamagedData());
    }

    [Fact]
    public void Preference_entries_are_found_by_their_encoded_name_and_never_flushed()
    {
        Assert.Equal(7, PreferenceExtensions.GetFromPreferences("Lives", 7));
        // An entry that is present but empty reads as the default, just like a missing one.
        Preferences.SetString("Lives".Serialize(), "");
        Assert.Equal(7, PreferenceExtensions.GetFromPreferences("Lives", 7));

        3.SetToPreferences("Lives");
        Assert.True(Preferences.HasKey("Lives".Serialize()));
        Assert.Equal(3.Serialize(), Preferences.GetString("Lives".Serialize()));
        // The Monday key has no entry and adds its default of 0, so the sum is 3 only if Lives was
        // read back.
        Assert.Equal(3, PreferenceExtensions.GetFromPreferences(DayOfWeek.Monday, 0) + PreferenceExtensions.GetFromPreferences("Lives", 0));
        // Setting an entry changes memory only; without a flush there is no file.
        Assert.False(File.Exists(box.PathOf(Preferences.FileName)));
    }

    [Fact]
    public void A_hand_edited_entry_throws_instead_of_reading_as_the_default()
    {
        // Valid base64, so reading gets past that stage and fails at decryption.
        Preferences.SetString("CreditNew".Serialize(), "MTIzNA==");

        Assert.ThrowsAny<CryptographicException>(() => PreferenceExtensions.GetFromPreferences("CreditNew", 0));
        // The Try form gives the default in place of the error and keeps the unreadable text under
        // a key of its own.
        Assert.False(PreferenceExtensions.TryGetFromPreferences("CreditNew", 5, out var value));
        Assert.Equal((5, "MTIzNA=="), (value, Preferences.GetString(PreferenceExtensions.DamagedKey("CreditNew"))));
    }
}
