using System.Security.Cryptography;
using System.Text.Json;

namespace Pelka.PelkaLibs.Utils;

/// <summary>The codec with encryption always on.</summary>
public static class SerializationExtensions
{
    public static string Serialize<T>(this T value) where T : notnull => SerializationHelper<T>.Serialize(value, encrypt: true)!;

    public static T Deserialize<T>(this string? data) => SerializationHelper<T>.Deserialize(data, decrypt: true);

    /// <summary>Whether an exception is one of the ways in which decoding a damaged text fails.</summary>
    public static bool IsDamagedData(this Exception error) =>
        error is FormatException or CryptographicException or InvalidDataException or JsonException;
}
