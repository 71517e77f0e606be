using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brivant.Data;

/// <summary>Escapes only what JSON demands. The library's mildest encoder still escapes emoji, among others.</summary>
internal sealed class PlainTextConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString();

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
    {
        var text = new StringBuilder("\"");
        foreach (char character in value)
        {
            if (Escape(character) is { } escaped)
                text.Append(escaped);
            else
                text.Append(character);
        }

        // Encoded here, where half a surrogate pair becomes a replacement character instead of failing the save.
        writer.WriteRawValue(Encoding.UTF8.GetBytes(text.Append('"').ToString()), skipInputValidation: true);
    }

    private static string? Escape(char character) => character switch
    {
        '"' => "\\\"",
        '\\' => @"\\",
        '\b' => @"\b",
        '\f' => @"\f",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        < ' ' => $@"\u{(int)character:x4}",
        _ => null,
    };
}
