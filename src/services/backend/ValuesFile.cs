using System.Text.Json;

namespace LetrasViajeras.Services;

/// <summary>A flat JSON object of keys and values in the player's folder.</summary>
static class ValuesFile
{
    /// <summary>No file means no values.</summary>
    /// <exception cref="ServiceException">The file cannot be read or is not a JSON object.</exception>
    public static Dictionary<string, object> Read(string name)
    {
        var path = Files.InDataFolder(name);
        if (!File.Exists(path))
            return [];
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var values = new Dictionary<string, object>();
            foreach (var member in json.RootElement.EnumerateObject())
                values[member.Name] = Plain(member.Value);
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || Files.IsFailure(error))
        {
            throw new ServiceException($"{name} is not a readable JSON object.");
        }
    }

    /// <summary>Replaces the file in one step, behind the frame. Written member by member, which costs no warm-up of the serialiser
    /// in the frame that asks for it.</summary>
    /// <returns>A task that ends once the file is on disk.</returns>
    public static Task Write(string name, Dictionary<string, object> values)
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WritePropertyName(key);
                switch (value)
                {
                    case string plain: json.WriteStringValue(plain); break;
                    case double number: json.WriteNumberValue(number); break;
                    case long number: json.WriteNumberValue(number); break;
                    case bool flag: json.WriteBooleanValue(flag); break;
                    case JsonElement element: element.WriteTo(json); break;
                    default: throw new ArgumentException($"{key} holds a {value.GetType().Name}, which a values file cannot keep.");
                }
            }
            json.WriteEndObject();
        }
        return Files.WriteBehind(Files.InDataFolder(name), text.ToArray());
    }

    static object Plain(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        _ => value.Clone(),
    };
}
