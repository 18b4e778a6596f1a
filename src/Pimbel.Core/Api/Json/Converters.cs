/*
 * Converts enumerations and dates for the JSON options that GameJson.CreateOptions builds, which
 * JsonAliasMapper shares. The factory makes one EnumConverter for each enumeration type the
 * serializer meets, while TicksConverter serves DateTime alone. Both write values as plain
 * numbers.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pimbel.Support;

/// <summary>Reads an enumeration from a number or from a name in any case. A name that we do not know reads as 0.</summary>
internal sealed class EnumConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// Unsafe.BitCast needs both types to be the same size, so an enumeration based on byte or long
    /// is left to the serializer's own handling.
    /// </summary>
    public override bool CanConvert(Type type) => type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int);

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumConverter<>).MakeGenericType(type))!;

    private sealed class EnumConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String ? Parse(reader.GetString()) : Unsafe.BitCast<int, T>(reader.GetInt32());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Unsafe.BitCast<T, int>(value));

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Parse(reader.GetString());

        /// <summary>
        /// As a map's key the name is written, not the number; Parse reads it back.
        /// </summary>
        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());

        /// <summary>
        /// Digits in a string parse too: "5" gives the value 5, even where no member has that
        /// number.
        /// </summary>
        private static T Parse(string? name) => Enum.TryParse(name, ignoreCase: true, out T value) ? value : default;
    }
}

/// <summary>A date is a count of 100-nanosecond ticks since the year 1.</summary>
internal sealed class TicksConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var ticks = reader.GetInt64();
        // Both ends of the range are allowed. Beyond them the DateTime constructor would throw
        // ArgumentOutOfRangeException, so a JsonException is raised as for other bad JSON.
        return ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value.Ticks);
}
