/*
 * Turns JSON into game objects by reflection: Fill matches members to public fields by name, and
 * Read picks a conversion by the field's type, going back through ReadObject into Fill for nested
 * objects. Malformed content surfaces as a ContentException that carries the place reached so far.
 * Files that refer to each other's assets must go through one reader, the defining file first,
 * because the assets and places gather in its dictionaries. ContentRules later asks PlaceOf where
 * a value stood.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Assets.Kestrune.Scripts.Configs;

/// <summary>
/// Fills the public fields of objects from JSON files. An asset is defined where it is written out as an object and referred
/// to by its name from then on. The reader remembers where each value stood, so that a broken rule can point there too.
/// </summary>
sealed class ContentReader(string folder)
{
    /// <summary>
    /// A member written twice fails the parse, so one translation or one entry of the new player's
    /// document cannot silently replace another.
    /// </summary>
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// The kind is part of the key, so a part and a unit type may share a name.
    /// </summary>
    readonly Dictionary<(Type Kind, string Name), Asset> assets = [];
    /// <summary>
    /// Compared by reference, so two objects that count as equal still keep their own places.
    /// </summary>
    readonly Dictionary<object, ContentPlace> objectPlaces = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The root may be filled from several files, so a single place for the whole object would not
    /// tell which file named a field.
    /// </summary>
    readonly Dictionary<string, ContentPlace> rootPlaces = [];

    /// <summary>Sets those fields of <paramref name="root"/> that the file names.</summary>
    public void Fill(object root, string file)
    {
        var place = new ContentPlace(file);
        using var document = Parse(file);
        // The document is disposed on return, so values must be fully converted here and hold on
        // to no JsonElement.
        Fill(root, document.RootElement, place);
        foreach (var member in document.RootElement.EnumerateObject())
            rootPlaces[member.Name] = place[member.Name];
    }

    public JsonDocument Parse(string file)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, file)), Strict);
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ContentPlace(file).Fault(failure.Message);
        }
    }

    /// <summary>Where a field stood, or would have if it had not been left at its default.</summary>
    public ContentPlace PlaceOf(object owner, string field) =>
        owner is Config ? rootPlaces.GetValueOrDefault(field) ?? new("config.json", field)
        : objectPlaces.GetValueOrDefault(owner, new("config.json"))[field];

    public bool HasPicture(string name) => File.Exists(Path.Combine(folder, "art", $"{name}.svg"));

    void Fill(object target, JsonElement json, ContentPlace place)
    {
        Expect(json, JsonValueKind.Object, place);
        // Recorded before the fields are read. A root that is filled again from a second file
        // keeps its first place here, which is why PlaceOf consults rootPlaces first for a Config.
        objectPlaces.TryAdd(target, place);
        var fields = target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(field => field.Name);
        foreach (var member in json.EnumerateObject())
        {
            // Removing each field that is found leaves in the dictionary just those the JSON did
            // not name, which the check for required fields below relies on.
            if (!fields.Remove(member.Name, out var field))
                throw place[member.Name].Fault("there is no such field");
            field.SetValue(target, Read(field.FieldType, member.Value, place[member.Name]));
        }
        if (fields.Values.FirstOrDefault(field => field.IsDefined(typeof(RequiredMemberAttribute))) is { } missing)
            throw place[missing.Name].Fault("is missing");
    }

    /// <summary>
    /// The order of the tests matters: the special cases for Text[] and for asset names have to
    /// come before the general array and object cases that would otherwise take them.
    /// </summary>
    object Read(Type type, JsonElement json, ContentPlace place)
    {
        if (type == typeof(string)) return ReadString(json, place);
        if (type.IsPrimitive) return ReadPrimitive(type, json, place);
        if (type.IsEnum) return ReadEnum(type, ReadString(json, place), place);
        if (type == typeof(Sprite)) return ReadSprite(ReadString(json, place), place);
        if (type == typeof(Color)) return ReadColor(ReadString(json, place), place);
        if (type == typeof(Vector3))
            return Read(typeof(float[]), json, place) is float[] and [var x, var y, var z]
                ? new Vector3(x, y, z)
                : throw place.Fault("must be three numbers");
        if (type == typeof((int, int)))
            return Read(typeof(int[]), json, place) is int[] and [var low, var high]
                ? (low, high)
                : throw place.Fault("must be two numbers");
        // Translations are written as an object from language to text, not as a JSON array, so
        // ReadArray would reject them.
        if (type == typeof(Text[])) return ReadTranslations(json, place);
        if (type.IsArray) return ReadArray(type, json, place);
        // The lookup uses the declared type of the field and finds just what has been read
        // already; an object instead of a string falls through and defines a new asset.
        if (type.IsSubclassOf(typeof(Asset)) && json.ValueKind == JsonValueKind.String)
            return assets.GetValueOrDefault((type, json.ToString())) ?? throw place.Fault($"no {type.Name} is named \"{json}\"");
        return ReadObject(type, json, place);
    }

    object ReadObject(Type type, JsonElement json, ContentPlace place)
    {
        // Creation by reflection is not held to the required keyword, so Fill enforces it.
        var value = Activator.CreateInstance(type)!;
        Fill(value, json, place);
        if (value is Asset asset)
        {
            // Names become members of database paths and entries of comma-separated lists.
            if (asset.name == "" || !asset.name.All(char.IsAsciiLetterOrDigit))
                throw place[nameof(asset.name)].Fault("must be letters and digits");
            // Registered after its fields are filled, so an asset cannot refer to itself, while
            // assets defined inside it are already known.
            if (!assets.TryAdd((type, asset.name), asset))
                throw place[nameof(asset.name)].Fault($"another {type.Name} is named \"{asset.name}\"");
        }
        return value;
    }

    Array ReadArray(Type type, JsonElement json, ContentPlace place)
    {
        var array = Array.CreateInstanceFromArrayType(type, Expect(json, JsonValueKind.Array, place).GetArrayLength());
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Read(type.GetElementType()!, json[i], place[i]), i);
        return array;
    }

    Sprite ReadSprite(string name, ContentPlace place) =>
        HasPicture(name) ? Sprite.Load(name) : throw place.Fault($"there is no picture art/{name}.svg");

    static Text[] ReadTranslations(JsonElement json, ContentPlace place)
    {
        List<Text> texts = [];
        foreach (var member in Expect(json, JsonValueKind.Object, place).EnumerateObject())
            texts.Add(new(member.Name, ReadString(member.Value, place[member.Name])));
        return [.. texts];
    }

    static object ReadPrimitive(Type type, JsonElement json, ContentPlace place)
    {
        try
        {
            // Converting the raw text makes the target type set the limits: 1.5 for an int or 300
            // for a byte fails, and so does a quoted "5", because its quotes are part of the raw
            // text.
            return Convert.ChangeType(json.GetRawText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            throw place.Fault($"{json.GetRawText()} is not a valid {type.Name}");
        }
    }

    /// <summary>
    /// IsDefined accepts exact names only. Enum.Parse alone would also take numbers and
    /// comma-separated lists.
    /// </summary>
    static object ReadEnum(Type type, string name, ContentPlace place) =>
        Enum.IsDefined(type, name)
            ? Enum.Parse(type, name)
            : throw place.Fault($"must be one of {string.Join(", ", Enum.GetNames(type))}");

    static Color ReadColor(string text, ContentPlace place)
    {
        try
        {
            return Color.Parse(text);
        }
        catch (FormatException)
        {
            throw place.Fault("must be a colour such as \"#00DEFF\"");
        }
    }

    static string ReadString(JsonElement json, ContentPlace place) => Expect(json, JsonValueKind.String, place).ToString();

    /// <summary>
    /// A JSON null has a kind of its own and fails here as well, so a field is left at its default
    /// by omitting it, not by writing null.
    /// </summary>
    static JsonElement Expect(JsonElement json, JsonValueKind kind, ContentPlace place) =>
        json.ValueKind == kind ? json : throw place.Fault($"must be a JSON {kind.ToString().ToLowerInvariant()}");
}
