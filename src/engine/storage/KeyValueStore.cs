/*
 * Keeps settings in a dictionary that Values fills from the file on first use; after that Get and
 * Set touch memory alone. Changes reach the disk when Save is called, through Serialize and
 * AtomicFile. A file that cannot be read as one object of texts is moved away by TrySetAside, and
 * the store goes on empty.
 */
using System.Buffers;
using System.Text.Json;

namespace SkarnVale.Engine;

/// <summary>Texts under text keys that survive a restart, kept as one JSON file in the data folder. Main thread only.</summary>
public static class KeyValueStore
{
    public const string FileName = "settings.json";

    private static Dictionary<string, string>? s_values;
    private static bool s_unsaved;
    /// <summary>
    /// True from a failed save to the next successful one, so that a run of failures logs one
    /// error.
    /// </summary>
    private static bool s_saveFailing;

    private static string FilePath => Path.Combine(App.DataPath, FileName);

    private static Dictionary<string, string> Values => s_values ?? Load();

    public static string Get(string key, string fallback) => Values.GetValueOrDefault(key, fallback);

    public static void Set(string key, string? value)
    {
        // A null is stored as an empty text, so the key then exists and Get no longer returns the
        // fallback.
        Values[key] = value ?? "";
        s_unsaved = true;
    }

    /// <summary>Writes the changes to disk. When that fails they stay in memory, and the next save tries again.</summary>
    public static void Save()
    {
        if (!s_unsaved)
            return;

        try
        {
            AtomicFile.Write(FilePath, Serialize().WrittenSpan);
            s_unsaved = s_saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (s_saveFailing)
                return;

            s_saveFailing = true;
            EngineLog.Error($"Settings cannot be saved to {FilePath}: {e.Message}");
        }
    }

    private static Dictionary<string, string> Load()
    {
        // Assigned first, because reporting a damaged file reaches code that reads settings.
        s_values = [];
        if (!File.Exists(FilePath))
            return s_values;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            foreach (var entry in document.RootElement.EnumerateObject())
                s_values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // Entries read before the fault are dropped too: in {"a": "1", "b": 2} the number
            // makes GetString throw, and "a" goes with it.
            s_values.Clear();
            // Moving the file away keeps the next save from overwriting its content.
            string outcome = TrySetAside() ? "was set aside" : "is ignored";
            EngineLog.Error($"The damaged settings file {FilePath} {outcome}: {e.Message}");
        }

        return s_values;
    }

    private static bool TrySetAside()
    {
        try
        {
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static ArrayBufferWriter<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in Values)
            json.WriteString(key, value);
        json.WriteEndObject();
        // Leaving the method disposes the writer, which flushes its last bytes into the buffer
        // before the caller reads it.
        return buffer;
    }
}
