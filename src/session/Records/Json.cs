using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zintavo.Session.Records;

/// <summary>Reads JSON into plain records, whose public fields are the keys.</summary>
/// <remarks>
/// Servers differ in whether they quote ids and spell flags as numbers, so scalars are converted where they can be.
/// A key that is absent, null or of another shape leaves its field at the default.
/// </remarks>
public static class Json
{
    /// <summary>The record, or null when the text is not a whole JSON object (or array, for a list).</summary>
    public static T? Read<T>(string? text) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return (T?)Convert(document.RootElement, typeof(T));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // The last two are how the parser reports half of a surrogate pair.
            return null;
        }
    }

    static object? Convert(JsonElement json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string) || type.IsPrimitive) return Scalar(json, type);
        if (type.IsAssignableTo(typeof(IList))) return json.ValueKind == JsonValueKind.Array ? List(json, type) : null;
        return json.ValueKind == JsonValueKind.Object ? Record(json, type) : null;
    }

    static object Record(JsonElement json, Type type)
    {
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!json.TryGetProperty(field.Name, out var member) || field.IsDefined(typeof(JsonIgnoreAttribute))) continue;
            if (Convert(member, field.FieldType) is { } value) field.SetValue(record, value);
        }
        return record;
    }

    static IList List(JsonElement json, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = json.EnumerateArray().Select(item => Convert(item, itemType)).OfType<object>().ToArray();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(itemType, items.Length);
            items.CopyTo(array, 0);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    static object? Scalar(JsonElement json, Type type)
    {
        if (json.ValueKind is JsonValueKind.Null or JsonValueKind.Object or JsonValueKind.Array) return null;
        var text = json.ValueKind == JsonValueKind.String ? json.GetString()! : json.GetRawText();
        if (type == typeof(string)) return text;
        if (bool.TryParse(text, out var flag)) return System.Convert.ChangeType(flag, type, CultureInfo.InvariantCulture);
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return null;
        if (type == typeof(int) || type == typeof(long)) number = decimal.Truncate(number);
        try
        {
            return System.Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            return null;
        }
    }
}
