using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Seaglass.Engine;

/// <summary>
/// Flat string, int and float values by key, kept in memory or as one JSON file "prefs.json".
/// Changes reach the file on <see cref="Save"/>, written to a temporary file and renamed into place, so a crash or
/// signal mid-write leaves the old file or the new one; an engine saves pending changes within a second by itself.
/// A value of the wrong type, out of range or repeated is skipped with one log line naming its key; only a file that
/// cannot be parsed as a whole (or is not a regular file) is moved aside as "prefs.corrupt-&lt;time&gt;.json" and the
/// store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>A store this size is not ours; a full one of the game's keys is a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static readonly JsonSerializerOptions s_json = new()
    {
        WriteIndented = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private bool _dirty;
    private volatile bool _failing;
    private Task _writes = Task.CompletedTask;

    /// <summary>A store kept in the folder, or in memory only when the folder is null.</summary>
    public PreferenceStore(string? dataDir)
    {
        FilePath = dataDir is null ? null : Path.Combine(Path.GetFullPath(dataDir), FileName);
        if (FilePath is not null) Read(FilePath);
    }

    /// <summary>The backing file, or null when the store lives in memory only.</summary>
    public string? FilePath { get; private set; }

    /// <summary>True while a change has not reached the file yet.</summary>
    public bool HasPendingChanges
    {
        get
        {
            lock (_gate) return _dirty && FilePath is not null;
        }
    }

    /// <summary>True from a failed save until a save succeeds again: what is kept lives in memory only meanwhile.</summary>
    public bool SaveFailing => _failing;

    /// <summary>
    /// When set, <see cref="SaveInBackground"/> writes on a worker, one write at a time in the order asked, so a frame
    /// never waits for the disk; <see cref="Save"/> still writes at once, after the writes queued before it.
    /// </summary>
    public bool WritesInBackground { get; set; }

    /// <summary>Runs after the temporary file is written and before it replaces the old one; tests make it throw.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public bool HasKey(string key)
    {
        lock (_gate) return key is not null && _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (key is not null && _values.Remove(key)) _dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _dirty = true;
        }
    }

    /// <summary>
    /// Writes pending changes to the file; a failed write leaves the old file intact and stays pending. Only the first
    /// of a run of failures is logged, so retries do not flood the log.
    /// </summary>
    public bool Save()
    {
        WaitForWrites();
        string json;
        string path;
        lock (_gate)
        {
            if (FilePath is null || !_dirty) return true;
            json = Serialize();
            path = FilePath;
            _dirty = false;
        }
        return Write(path, json);
    }

    /// <summary>
    /// Takes the pending changes now and writes them as <see cref="Save"/> does, on a worker when
    /// <see cref="WritesInBackground"/> is set; a failed write stays pending and shows in <see cref="SaveFailing"/>.
    /// </summary>
    public void SaveInBackground()
    {
        if (!WritesInBackground)
        {
            Save();
            return;
        }
        lock (_gate)
        {
            if (FilePath is null || !_dirty) return;
            var json = Serialize();
            var path = FilePath;
            _dirty = false;
            _writes = _writes.ContinueWith(_ => WriteLogged(path, json), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until the writes queued by <see cref="SaveInBackground"/> have ended.</summary>
    public void WaitForWrites()
    {
        Task writes;
        lock (_gate) writes = _writes;
        writes.Wait();
    }

    private bool Write(string path, string json)
    {
        try
        {
            WriteAtomically(path, json);
            if (_failing) Log.Info($"prefs: saved {path} again");
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Failed(path, e.Message);
            return false;
        }
    }

    // A worker's write: no fault of it may be lost or end the process.
    private void WriteLogged(string path, string json)
    {
        try { Write(path, json); }
        catch (Exception e) { Failed(path, e.ToString()); }
    }

    private void Failed(string path, string why)
    {
        lock (_gate) _dirty = true;
        if (!_failing) Log.Error($"prefs: could not save {path}, keeping the old file and retrying: {why}");
        _failing = true;
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (_gate)
        {
            return key is not null && _values.TryGetValue(key, out var v) && v is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            _dirty = true;
        }
    }

    private string Serialize()
    {
        var strings = new JsonObject();
        var ints = new JsonObject();
        var floats = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case string s: strings[key] = s; break;
                case int i: ints[key] = i; break;
                case float f: floats[key] = f; break;
            }
        }
        var root = new JsonObject { ["strings"] = strings, ["ints"] = ints, ["floats"] = floats };
        return root.ToJsonString(s_json);
    }

    private void WriteAtomically(string path, string json)
    {
        var dir = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, $".{FileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(json);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    private void Read(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            Parse(SafeFile.ReadText(path, MaxFileBytes), path);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException
            or UnauthorizedAccessException or ArgumentException)
        {
            _values.Clear();
            MoveAside(path, e.Message);
        }
    }

    /// <summary>Only a file that is not a JSON object fails as a whole; an unreadable value is skipped alone.</summary>
    private void Parse(string text, string path)
    {
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold a JSON object");
        // Every section is read, a repeated one too: a key met again is what gets skipped.
        foreach (var section in doc.RootElement.EnumerateObject())
        {
            Func<JsonElement, (object?, string?)>? read = section.Name switch
            {
                "strings" => ReadString,
                "ints" => ReadInt,
                "floats" => ReadFloat,
                _ => null,
            };
            if (read is not null) ReadSection(section.Name, section.Value, read, path);
        }
    }

    private void ReadSection(string name, JsonElement section, Func<JsonElement, (object? Value, string? Fault)> read, string path)
    {
        if (section.ValueKind == JsonValueKind.Null) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"prefs: \"{name}\" in {path} is not an object; its values are skipped");
            return;
        }
        foreach (var member in section.EnumerateObject())
        {
            var (value, fault) = _values.ContainsKey(member.Name) ? (null, "is repeated; skipped") : read(member.Value);
            if (value is not null) _values[member.Name] = value;
            if (fault is not null) Log.Warning($"prefs: \"{member.Name}\" in {path} {fault}");
        }
    }

    private static (object?, string?) ReadString(JsonElement node) => node.ValueKind switch
    {
        JsonValueKind.String => (node.GetString()!, null),
        // The settings switches are read as "True" or "False" text, and numbers stored as text are read by their readers.
        JsonValueKind.True => ("True", "holds true, not a text; read as \"True\""),
        JsonValueKind.False => ("False", "holds false, not a text; read as \"False\""),
        JsonValueKind.Number => (node.GetRawText(), $"holds {Describe(node)}, not a text; read as text"),
        _ => (null, $"holds {Describe(node)}, not a text; skipped"),
    };

    private static (object?, string?) ReadInt(JsonElement node) => node.ValueKind switch
    {
        JsonValueKind.Number when node.TryGetInt32(out var i) => (i, null),
        // The game's readers of numbers accept their text too.
        JsonValueKind.String => (node.GetString()!, "holds a text, not an integer; kept as text"),
        _ => (null, $"holds {Describe(node)}, not a 32-bit integer; skipped"),
    };

    private static (object?, string?) ReadFloat(JsonElement node)
    {
        if (node.ValueKind == JsonValueKind.Number && node.TryGetSingle(out var f) && float.IsFinite(f)) return (f, null);
        // Non-finite values are written as named strings.
        if (node.ValueKind == JsonValueKind.String
            && float.TryParse(node.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)) return (f, null);
        return (null, $"holds {Describe(node)}, not a float; skipped");
    }

    private static string Describe(JsonElement node)
    {
        var raw = node.ValueKind is JsonValueKind.Object or JsonValueKind.Array ? node.ValueKind.ToString().ToLowerInvariant() : node.GetRawText();
        return raw.Length > 40 ? raw[..40] + "…" : raw;
    }

    private void MoveAside(string path, string reason)
    {
        var dir = Path.GetDirectoryName(path)!;
        var stamp = DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = Path.Combine(dir, $"prefs.corrupt-{stamp}.json");
        for (var n = 1; File.Exists(aside); n++) aside = Path.Combine(dir, $"prefs.corrupt-{stamp}-{n}.json");
        try
        {
            File.Move(path, aside);
            Log.Warning($"prefs: {path} could not be read ({reason}); moved it to {aside} and started from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keeping the unreadable file untouched beats overwriting it: this run keeps preferences in memory only.
            FilePath = null;
            Log.Error($"prefs: {path} could not be read ({reason}) nor moved aside ({e.Message}); preferences stay in memory this run");
        }
    }
}
