using System.Text.Json;

namespace Baithak.Engine.Platform;

/// <summary>
/// Whole numbers, reals and texts by key, safe on any thread. Every change is written out in the background at once, so a killed
/// process loses nothing but the last instant. A key read as another kind than it was stored as counts as absent.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = [];
    private readonly Lock _valuesLock = new();
    private readonly Lock _fileLock = new();
    private readonly string? _path;
    private readonly Action<string> _warn;
    private bool _dirty;

    /// <summary>A store that lives in memory only.</summary>
    public PreferenceStore() => _warn = _ => { };

    /// <summary>Opens the store kept in a file. A damaged file is renamed to "NAME.damaged", and the store starts empty.</summary>
    public PreferenceStore(string path, Action<string> warn)
    {
        _path = path;
        _warn = warn;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _values.Clear();
            File.Move(path, path + ".damaged", overwrite: true);
            warn($"The preferences were damaged and have been set aside as {path}.damaged.");
        }
    }

    public bool Contains(string key)
    {
        lock (_valuesLock)
        {
            return _values.ContainsKey(key);
        }
    }

    public T Get<T>(string key, T fallback)
    {
        lock (_valuesLock)
        {
            return _values.GetValueOrDefault(key) is T value ? value : fallback;
        }
    }

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, float value) => Store(key, float.IsFinite(value) ? value : 0f);

    public void Set(string key, string value) => Store(key, value);

    public void Remove(string key)
    {
        lock (_valuesLock)
        {
            if (_values.Remove(key))
            {
                Changed();
            }
        }
    }

    public void Clear()
    {
        lock (_valuesLock)
        {
            _values.Clear();
            Changed();
        }
    }

    /// <summary>Returns once every change so far is on disk. A failed write is reported and tried again with the next change.</summary>
    public void Flush()
    {
        if (_path is null)
        {
            return;
        }

        lock (_fileLock)
        {
            byte[] json;
            lock (_valuesLock)
            {
                if (!_dirty)
                {
                    return;
                }

                _dirty = false;
                json = Write();
            }

            try
            {
                AtomicFile.WriteAllBytes(_path, json, ownerOnly: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (_valuesLock)
                {
                    _dirty = true;
                }

                _warn($"The preferences could not be saved: {e.Message}");
            }
        }
    }

    private void Store(string key, object value)
    {
        lock (_valuesLock)
        {
            if (Equals(_values.GetValueOrDefault(key), value))
            {
                return;
            }

            _values[key] = value;
            Changed();
        }
    }

    private void Changed()
    {
        _dirty = true;
        if (_path is not null)
        {
            ThreadPool.QueueUserWorkItem(static store => store.Flush(), this, preferLocal: false);
        }
    }

    private void Read(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            _values[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                _ when entry.Value.TryGetInt32(out var whole) => whole,

                // A real too large for its kind would be read as infinite, which no JSON can hold when it is written back.
                _ when entry.Value.GetSingle() is var real && float.IsFinite(real) => real,
                _ => throw new FormatException($"'{entry.Name}' is out of range."),
            };
        }
    }

    private byte[] Write()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach ((var key, var value) in _values)
            {
                json.WritePropertyName(key);
                if (value is string text)
                {
                    json.WriteStringValue(text);
                }
                else if (value is int whole)
                {
                    json.WriteNumberValue(whole);
                }
                else // The exponent keeps a real that happens to be whole from being read back as a whole number.
                {
                    json.WriteRawValue(FormattableString.Invariant($"{value:e8}"));
                }
            }

            json.WriteEndObject();
        }

        return buffer.ToArray();
    }
}
