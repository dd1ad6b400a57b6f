using System.Text;
using System.Text.Json;
using Platform.Storage;

namespace App;

/// <summary>Every stored key as one JSON object, {"Key": {"type": "int", "value": 3}, ...}, keys in ordinal order.</summary>
internal static class PrefsJson
{
    public static string Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var v = values[key];
                json.WriteStartObject(key);
                json.WriteString("type", PrefTypeNames.Of(v.Type));
                json.WritePropertyName("value");
                switch (v.Type)
                {
                    case PrefType.Int: json.WriteNumberValue(v.Int); break;
                    // JSON has no NaN or infinity; such a float is shown as its name in a string.
                    case PrefType.Float when !float.IsFinite(v.Float): json.WriteStringValue(v.Float.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                    case PrefType.Float: json.WriteNumberValue(v.Float); break;
                    default: json.WriteStringValue(v.String ?? ""); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
