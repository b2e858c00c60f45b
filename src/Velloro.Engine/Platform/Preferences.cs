using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velloro.Engine;

/// <summary>The key-value store on this device. Changes reach the disk at the end of their frame, all or none.</summary>
public static class Preferences
{
    static JsonObject values = [];
    static string? file;
    static bool changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") =>
        values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, string value)
    {
        changed |= !Has(key) || GetString(key) != value;
        values[key] = value;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void DeleteAll() => (values, changed) = ([], true);

    /// <summary>Writes pending changes now, through a second file so that a kill leaves the old one whole.</summary>
    public static void Save()
    {
        if (!changed || file is null) return;
        changed = false;
        try
        {
            using (var stream = File.Create(file + ".new"))
            {
                using (var writer = new Utf8JsonWriter(stream, new() { Indented = true })) values.WriteTo(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(file + ".new", file, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {failure.Message}");
        }
    }

    internal static void Open(string? path)
    {
        (values, file, changed) = ([], path, false);
        if (!File.Exists(path)) return;
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var stored = JsonNode.Parse(File.ReadAllText(path), documentOptions: strict);
            values = stored as JsonObject ?? throw new JsonException("Not an object.");
        }
        catch (JsonException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The preferences were damaged and have been set aside as {path}.damaged");
        }
    }
}
