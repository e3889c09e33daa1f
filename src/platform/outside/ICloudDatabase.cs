namespace LetrasViajeras.Platform;

/// <summary>JSON records at "collection/id". The id is apart from the path so that it can only ever name one record.</summary>
public interface ICloudDatabase
{
    /// <summary>Null when there is no such record.</summary>
    Task<string?> Read(string collection, string id);

    Task Write(string collection, string id, string json);
}
