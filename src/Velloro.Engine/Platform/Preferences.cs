/*
 * Keeps text values in memory and mirrors them to one JSON file. Open comes first, since it
 * replaces the values and sets the path; with a null path nothing is written. Changes only raise a
 * flag, and Save does nothing until it is raised. Numbers are stored as culture-invariant text, so
 * a file reads the same under any locale.
 */
using System.Globalization;
using System.Text.Json;

namespace Velloro.Engine;

/// <summary>The key-value store on this device. Changes reach the disk at the end of their frame, all or none.</summary>
public static class Preferences
{
    static Dictionary<string, string> values = [];
    static string? file;
    static bool changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key or text that is no integer, such as 1.5, gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, string value)
    {
        // Has is asked too, since a new key whose value equals GetString's fallback would
        // otherwise not count as a change.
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
                Write(stream);
                // The data must be on the disk before the move, or a power cut could leave the new
                // name on an incomplete file.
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
            using var stored = JsonDocument.Parse(File.ReadAllText(path));
            // Assigned only once everything is read, so a damaged file leaves the store empty. A
            // root that is no object, a number as a value or a repeated key counts as damage.
            values = stored.RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? "");
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            // Moved away so that the next save does not overwrite it.
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The preferences were damaged and have been set aside as {path}.damaged");
        }
    }

    static void Write(Stream stream)
    {
        // Disposing the writer hands its buffered text to the stream, which Save then flushes.
        using var writer = new Utf8JsonWriter(stream, new() { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values) writer.WriteString(key, value);
        writer.WriteEndObject();
    }
}
