/*
 * Unpacks the bytes if they start as GZip does, parses them as JSON, and applies them to the
 * record through Populate and ReadValue, which lead back to each other for nested objects. The
 * content decides how the file is unpacked; the format argument only decides whether nested
 * objects are merged into the present ones or replaced. An instance serves one read, since it
 * holds the ids met so far. A failure is thrown and can leave the record half changed, so the
 * caller has to reset it, as SaveData.Load does through ResetData.
 */
using System.Collections;
using System.Globalization;
using System.IO;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace DrumvaleTools.Core.Save;

/// <summary>
/// Applies a save file of any format over a record. The file is not trusted: whatever the writer could not have written
/// throws, and it can neither name a type outside the record's list nor move the record's file.
/// </summary>
internal sealed class SaveReader
{
    /// <summary>
    /// 67,108,864 bytes, which bounds the memory that a small compressed file can claim.
    /// </summary>
    private const int MaxInflatedBytes = 64 << 20;

    private readonly IReadOnlyList<Type> _nameableTypes;
    private readonly bool _replacesObjects;
    private readonly Dictionary<int, object> _objectsById = [];

    private SaveReader(object record, SaveFormat format)
    {
        _nameableTypes = SaveSchema.NameableTypes(record);
        _replacesObjects = format == SaveFormat.GeneralJson;
    }

    private static ReadOnlySpan<byte> GZipSignature => [0x1f, 0x8b];

    public static void Read(byte[] file, object record, SaveFormat format)
    {
        ReadOnlyMemory<byte> text = file.AsSpan().StartsWith(GZipSignature) ? Inflate(file) : file;
        if (text.Span.StartsWith(Encoding.UTF8.Preamble))
            text = text[Encoding.UTF8.Preamble.Length..];

        using var document = JsonDocument.Parse(text);
        new SaveReader(record, format).Populate(record, document.RootElement);

        if (record is SaveData data && !data.IsPlayable())
            throw new InvalidDataException("The values cannot be played.");
    }

    private static byte[] Inflate(byte[] file)
    {
        using var input = new GZipStream(new MemoryStream(file), CompressionMode.Decompress);
        var output = new MemoryStream();
        Span<byte> block = stackalloc byte[4096];
        // The limit is tested before each block, so the output may pass it by less than one block.
        // The rest is dropped, and JSON cut off before its end fails to parse.
        while (output.Length < MaxInflatedBytes && input.Read(block) is > 0 and var count)
            output.Write(block[..count]);

        return output.ToArray();
    }

    private static object ReadNumber(JsonElement json, Type type)
    {
        // A number too large for the type, such as 1e40 for a float, parses as infinity and is
        // refused here.
        if (type == typeof(float))
            return json.GetSingle() is var number && float.IsFinite(number) ? number : throw Impossible(json);
        if (type == typeof(double))
            return json.GetDouble() is var number && double.IsFinite(number) ? number : throw Impossible(json);

        // The upper half of ulong does not fit a long, so it is read apart. ChangeType checks the
        // range of smaller types: 300 for a byte throws.
        return type == typeof(ulong) ? json.GetUInt64() : Convert.ChangeType(json.GetInt64(), type);
    }

    private static object ReadEnum(JsonElement json, Type type)
    {
        var value = Enum.ToObject(type, ReadNumber(json, Enum.GetUnderlyingType(type)));

        // An unknown format is no reason to lose the save: the record falls back on its authored one.
        var takesAnyValue = type == typeof(SaveFormat) || type.IsDefined(typeof(FlagsAttribute), inherit: false);
        return takesAnyValue || Enum.IsDefined(type, value) ? value : throw Impossible(json);
    }

    private static InvalidDataException Impossible(JsonElement json) => new($"Impossible value {json.GetRawText()}.");

    /// <summary>
    /// Nested objects are finished, and their load hooks run, before the hook of the object that
    /// holds them.
    /// </summary>
    private void Populate(object target, JsonElement json)
    {
        // The id is entered before the members are read, so that a member which refers back to
        // this object finds it. A repeated id throws.
        if (json.TryGetProperty(SaveSchema.IdKey, out var id))
            _objectsById.Add(id.GetInt32(), target);

        foreach (var member in SerializedMembers.Of(target.GetType()))
        {
            var isRead = SaveSchema.IsSaved(member.Type) && member.Type != typeof(FileConfiguration);
            // A member that the file lacks keeps its present value.
            if (isRead && json.TryGetProperty(member.Name, out var value))
                member.Set(target, ReadValue(value, member.Type, _replacesObjects ? null : member.Get(target)));
        }

        (target as ILoadHook)?.OnLoaded();
    }

    private object ReadValue(JsonElement json, Type type, object? current)
    {
        if (type == typeof(string))
            return json.GetString() ?? throw Impossible(json);
        if (type == typeof(bool))
            return json.GetBoolean();
        if (type.IsEnum)
            return ReadEnum(json, type);
        if (type.IsPrimitive)
            return ReadNumber(json, type);
        if (SaveSchema.MappedTypeOf(type) is { } mappedType)
            return ReadMap(json, type, mappedType);

        return SaveSchema.ItemTypeOf(type) is { } itemType ? ReadList(json, type, itemType) : ReadObject(json, type, current);
    }

    private object ReadList(JsonElement json, Type type, Type itemType)
    {
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
            items.SetValue(ReadValue(item, itemType, current: null), index++);

        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    private object ReadMap(JsonElement json, Type type, Type mappedType)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // Names that parse to the same number, such as "1" and "01", throw on the second Add.
        foreach (var entry in json.EnumerateObject())
            map.Add(int.Parse(entry.Name, CultureInfo.InvariantCulture), ReadValue(entry.Value, mappedType, current: null));

        return map;
    }

    private object ReadObject(JsonElement json, Type declaredType, object? current)
    {
        if (json.TryGetProperty(SaveSchema.ReferenceKey, out var reference))
            return _objectsById[reference.GetInt32()];

        // First throws when the name is not in the record's list or its type does not fit the
        // declared one.
        var type = json.TryGetProperty(SaveSchema.TypeKey, out var name)
            ? _nameableTypes.First(known => name.ValueEquals(SaveSchema.NameOf(known)) && known.IsAssignableTo(declaredType))
            : declaredType;

        // Filling the present object in place keeps its event subscribers; one of another type is
        // replaced.
        var target = current?.GetType() == type ? current : SerializedMembers.CreateInstance(type);
        Populate(target, json);
        return target;
    }
}
