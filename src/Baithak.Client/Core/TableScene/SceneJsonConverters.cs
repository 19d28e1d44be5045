using System.Text.Json;
using System.Text.Json.Serialization;

namespace poke;

/// <summary>
/// Reads and writes a vector as <c>{"x": 0, "y": 1, "z": 0}</c>, the names in any case. The generated metadata for the runtime's own
/// vector and quaternion types is generic code over value types that nothing compiles ahead: some thirty methods more compiled on the
/// game's thread while the loading screen shows.
/// </summary>
internal sealed class Vector3Json : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = SceneJsonComponents.Read(ref reader);
        return new(value.X, value.Y, value.Z);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        SceneJsonComponents.Write(writer, new(value, float.NaN), hasW: false);
}

/// <summary>Reads and writes a quaternion as <c>{"x": 0, "y": 0, "z": 0, "w": 1}</c>, as <see cref="Vector3Json"/> a vector.</summary>
internal sealed class QuaternionJson : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = SceneJsonComponents.Read(ref reader);
        return new(value.X, value.Y, value.Z, value.W);
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
        SceneJsonComponents.Write(writer, new(value.X, value.Y, value.Z, value.W), hasW: true);
}

internal static class SceneJsonComponents
{
    /// <summary>The components of an object of numbers named x, y, z and w; a component left out is zero, others are skipped.</summary>
    public static Vector4 Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"A vector is an object of numbers, not {reader.TokenType}.");
        }

        var value = Vector4.Zero;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name?.ToLowerInvariant())
            {
                case "x":
                    value.X = reader.GetSingle();
                    break;
                case "y":
                    value.Y = reader.GetSingle();
                    break;
                case "z":
                    value.Z = reader.GetSingle();
                    break;
                case "w":
                    value.W = reader.GetSingle();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        return reader.TokenType == JsonTokenType.EndObject ? value : throw new JsonException("A vector's object is not closed.");
    }

    public static void Write(Utf8JsonWriter writer, Vector4 value, bool hasW)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        if (hasW)
        {
            writer.WriteNumber("w", value.W);
        }

        writer.WriteEndObject();
    }
}
