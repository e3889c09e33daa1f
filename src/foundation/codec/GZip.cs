using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zlib = SharpCompress.Compressors;

namespace Pelka.PelkaLibs.Utils;

/// <summary>Gzip with exactly zlib's bytes. Entries are found again by their encoded names, so the output must never vary.</summary>
public static class GZip
{
    // Deflate, no flags, time 0, no extra flags, operating system 3.
    static ReadOnlySpan<byte> Header => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3];

    public static string? CompressData(string? dataToCompress) =>
        string.IsNullOrEmpty(dataToCompress) ? null : Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(dataToCompress)));

    public static string? DecompressData(string? compressedData) =>
        string.IsNullOrEmpty(compressedData) ? null : Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(compressedData)));

    public static void SaveCompressedObject(byte[] data, string destinationPath) => File.WriteAllBytes(destinationPath, data);

    public static void LoadCompressedObject(string sourcePath, out byte[] data) => data = File.ReadAllBytes(sourcePath);

    public static void CompressFile(string sourcePath, string destinationPath) =>
        File.WriteAllBytes(destinationPath, Compress(File.ReadAllBytes(sourcePath)));

    public static void DecompressFile(string sourcePath, string destinationPath) =>
        File.WriteAllBytes(destinationPath, Decompress(File.ReadAllBytes(sourcePath)));

    // The framework's own deflate is a different implementation, whose bytes differ from zlib's for many inputs.
    static byte[] Compress(byte[] plain)
    {
        var deflated = new MemoryStream();
        using (var deflate = new Zlib.Deflate.DeflateStream(deflated, Zlib.CompressionMode.Compress, Zlib.Deflate.CompressionLevel.Level6))
            deflate.Write(plain, 0, plain.Length);

        Span<byte> trailer = stackalloc byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, Crc32(plain));
        BinaryPrimitives.WriteInt32LittleEndian(trailer[4..], plain.Length);
        return [.. Header, .. deflated.ToArray(), .. trailer];
    }

    static byte[] Decompress(byte[] packed)
    {
        var plain = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress))
            gzip.CopyTo(plain);

        // The framework takes a stream that was cut short for a shorter text.
        if (packed.Length < Header.Length + 8 || BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(^4)) != (int)plain.Length)
            throw new InvalidDataException("The gzip stream is incomplete.");
        return plain.ToArray();
    }

    static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
                crc = crc >> 1 ^ (crc & 1) * 0xEDB88320;
        }
        return ~crc;
    }
}
