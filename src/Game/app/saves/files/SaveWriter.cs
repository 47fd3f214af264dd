/*
 * Writes a record as JSON by walking its serialized members: WriteObject writes a header and the
 * members, and WriteValue picks the form for each declared type and comes back to WriteObject for
 * nested objects. GraphJson and Binary number the objects and write later meetings as references,
 * which the other formats do not. Everything goes to memory, and the bytes are returned only when
 * the whole walk has succeeded.
 */
using System.Collections;
using System.Globalization;
using System.IO;
using System.IO.Compression;
using System.Text.Json;

namespace DrumvaleTools.Core.Save;

/// <summary>Turns a record's serialized fields into the bytes of its file.</summary>
internal sealed class SaveWriter
{
    private readonly Utf8JsonWriter _json;
    private readonly IReadOnlyList<Type> _nameableTypes;
    private readonly bool _keepsReferences;

    /// <summary>When references are kept, every object written so far; otherwise those that enclose the current one.</summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);

    private SaveWriter(Utf8JsonWriter json, object record, SaveFormat format)
    {
        _json = json;
        _nameableTypes = SaveSchema.NameableTypes(record);
        _keepsReferences = format is SaveFormat.GraphJson or SaveFormat.Binary;
    }

    public static byte[] Write(object record, SaveFormat format)
    {
        var bytes = new MemoryStream();
        // The JSON writer is disposed first and flushes into the stream, then GZip writes its end;
        // only after both are the bytes complete. ToArray still works on the closed MemoryStream.
        using (Stream output = format == SaveFormat.Binary ? new GZipStream(bytes, CompressionLevel.Fastest) : bytes)
        using (var json = new Utf8JsonWriter(output, new() { Indented = format == SaveFormat.GeneralJson }))
            new SaveWriter(json, record, format).WriteObject(record, record.GetType());

        return bytes.ToArray();
    }

    /// <summary>
    /// A null is left out only when its type is abstract, as no instance could be made to stand for
    /// it. Without references, a member that leads back to an enclosing object is left out, while
    /// an object shared by two siblings is written twice.
    /// </summary>
    private bool IsLeftOut(object? value, Type type) =>
        !SaveSchema.IsSaved(type) || (value is null ? type.IsAbstract : !_keepsReferences && _ids.ContainsKey(value));

    private void WriteValue(object? value, Type type)
    {
        // A null string becomes "", a null list [], a null map {} and a null object a fresh
        // instance, since the reader refuses nulls.
        if (type == typeof(string))
            _json.WriteStringValue((string?)value ?? "");
        else if (type.IsPrimitive || type.IsEnum)
            WritePrimitive(value!);
        else if (SaveSchema.ItemTypeOf(type) is { } itemType)
            WriteList((IList?)value, itemType);
        else if (SaveSchema.MappedTypeOf(type) is { } mappedType)
            WriteMap((IDictionary?)value, mappedType);
        else
            WriteObject(value ?? SerializedMembers.CreateInstance(type), type);
    }

    private void WritePrimitive(object value)
    {
        switch (value)
        {
            case bool flag:
                _json.WriteBooleanValue(flag);
                break;
            case float number:
                // A NaN or an infinity throws here, so the record is not written.
                _json.WriteNumberValue(number);
                break;
            case double number:
                _json.WriteNumberValue(number);
                break;
            default:
                // Takes whole numbers and enumeration values; a decimal holds any 64-bit integer
                // exactly.
                _json.WriteNumberValue(Convert.ToDecimal(value));
                break;
        }
    }

    private void WriteList(IList? list, Type itemType)
    {
        _json.WriteStartArray();
        foreach (var item in list ?? Array.Empty<object>())
        {
            // Left-out items close up: of three items with the middle one left out, the file holds
            // two.
            if (!IsLeftOut(item, itemType))
                WriteValue(item, itemType);
        }

        _json.WriteEndArray();
    }

    private void WriteMap(IDictionary? map, Type mappedType)
    {
        _json.WriteStartObject();
        foreach (int key in map?.Keys ?? Array.Empty<int>())
        {
            _json.WritePropertyName(key.ToString(CultureInfo.InvariantCulture));
            WriteValue(map![key], mappedType);
        }

        _json.WriteEndObject();
    }

    private void WriteObject(object value, Type declaredType)
    {
        _json.WriteStartObject();
        // Numbers start at 0 with the record. Under GraphJson, a first part that is held twice is
        // written with "$id":1 and then as {"$ref":1}. The number is given before the members are
        // written, so that loops end.
        if (_ids.TryAdd(value, _ids.Count))
        {
            WriteHeader(value, declaredType);
            WriteMembers(value);
            if (!_keepsReferences)
                _ids.Remove(value);
        }
        else
        {
            _json.WriteNumber(SaveSchema.ReferenceKey, _ids[value]);
        }

        _json.WriteEndObject();
    }

    private void WriteHeader(object value, Type declaredType)
    {
        var type = value.GetType();
        if (_keepsReferences && !type.IsValueType)
            _json.WriteNumber(SaveSchema.IdKey, _ids[value]);

        if (type == declaredType)
            return;

        // Refused now, while the old file is intact, rather than found unreadable at the next launch.
        if (!_nameableTypes.Contains(type))
            throw new NotSupportedException($"{type.Name} is not among the record's {nameof(SaveData.SavedTypes)}.");

        _json.WriteString(SaveSchema.TypeKey, SaveSchema.NameOf(type));
    }

    private void WriteMembers(object owner)
    {
        foreach (var member in SerializedMembers.Of(owner.GetType()))
        {
            var value = member.Get(owner);
            if (IsLeftOut(value, member.Type))
                continue;

            _json.WritePropertyName(member.Name);
            WriteValue(value, member.Type);
        }
    }
}
