/*
 * Converts values to saved text and back, or fills an object that already exists. Writing goes
 * through SerializeAsJson and CompressAndEncryptData; reading undoes the cipher and the gzip in
 * JsonOf before parsing. CloneObject takes the same road as plain JSON. The cipher's key comes
 * from Settings, so those must be in force before anything encrypted is handled.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pelka.PelkaLibs.Utils;

/// <summary>Turns a value into its saved text and back: JSON, then gzip, then the cipher. Damaged text throws.</summary>
public static class SerializationHelper<T>
{
    /// <summary>
    /// Populate adds to the nested objects and collections that the target already holds instead of
    /// replacing them: a list of 1, 2 loaded with 3 becomes 1, 2, 3.
    /// </summary>
    static readonly JsonSerializerOptions populateObjectSettings =
        new(SavedJson.Options) { PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate };

    public static string? Serialize(T objectToSerialize, bool encrypt)
    {
        if (objectToSerialize is null)
            return null;
        var json = SerializeAsJson(objectToSerialize);
        return encrypt ? CompressAndEncryptData(json) : json;
    }

    public static string SerializeAsJson(T objectToSerialize) => JsonSerializer.Serialize(objectToSerialize, SavedJson.Options);

    public static string? CompressAndEncryptData(string? serializedData) =>
        GZip.CompressData(serializedData) is { } compressed ? Crypto.Encrypt(compressed) : null;

    /// <summary>
    /// Empty input throws ArgumentException, which IsDamagedData does not count as damage, so
    /// callers sort out missing entries first, as GetFromPreferences does.
    /// </summary>
    public static T Deserialize(string? dataToDeserialize, bool decrypt) => string.IsNullOrEmpty(dataToDeserialize)
        ? throw new ArgumentException("dataToDeserialize cannot be null or empty!")
        : JsonSerializer.Deserialize<T>(JsonOf(dataToDeserialize, decrypt), SavedJson.Options)!;

    public static void DeserializeInto(string? dataToDeserialize, T objectToLoadInto, bool decrypt)
    {
        if (string.IsNullOrEmpty(dataToDeserialize))
            return;

        // The serialiser only fills objects that it created, so it is told that creating one gives the target.
        var target = (JsonTypeInfo<T>)new DefaultJsonTypeInfoResolver().GetTypeInfo(typeof(T), populateObjectSettings);
        // The type info is made anew for each call, so the target captured here cannot leak into
        // another load.
        target.CreateObject = () => objectToLoadInto;
        JsonSerializer.Deserialize(JsonOf(dataToDeserialize, decrypt), target);
    }

    /// <summary>
    /// A null source leaves the target as it was, and so does any member that the JSON does not
    /// carry.
    /// </summary>
    public static void CloneObject(T objectToFill, T? objectToBeClonned)
    {
        if (objectToBeClonned is not null)
            DeserializeInto(SerializeAsJson(objectToBeClonned), objectToFill, decrypt: false);
    }

    static string JsonOf(string data, bool decrypt) => decrypt ? GZip.DecompressData(Crypto.Decrypt(data)) ?? "" : data;
}

/// <summary>
/// Names of preference entries are encoded with these options as well as their values, so a change
/// that alters how a string is written would leave existing entries unfound.
/// </summary>
static class SavedJson
{
    /// <summary>Compact, with accented letters written as they are.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };
}
