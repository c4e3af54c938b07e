/*
 * Holds int, float and string settings in memory and loads them once, in the constructor, from one
 * JSON file. The indexer and Clear only change the dictionary and raise a flag; the change reaches
 * the disk when SaveInBackground or SaveNow is called next. Save copies the values while it holds
 * the gate and writes the file after leaving it, so nobody who reads or sets a key waits for the
 * disk.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zintavo.Engine.Storage;

/// <summary>The settings store's values and their file: one JSON object for each type.</summary>
sealed class StoreFile
{
    public const string FileName = "store.json";

    readonly string path;
    readonly Dictionary<string, object> values = [];
    readonly Lock gate = new();
    Task saving = Task.CompletedTask;
    volatile bool changed;
    volatile bool lastSaveFailed;

    public StoreFile(string folder)
    {
        path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return;
        try
        {
            Read(JsonNode.Parse(File.ReadAllText(path)) ?? throw new JsonException("It is empty."));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException
                                  || e.IsDiskFailure())
        {
            // Read may have stored some values before it threw; the store starts empty rather than
            // half filled.
            values.Clear();
            SetAside(e);
        }
    }

    public object? this[string key]
    {
        get
        {
            lock (gate) return values.GetValueOrDefault(key);
        }
        set
        {
            lock (gate)
            {
                // Setting an equal value, or deleting a key that is not there, causes no save.
                // Boxed values of different types are never equal, so 1f in place of 1 does count
                // as a change.
                if (Equals(values.GetValueOrDefault(key), value)) return;
                if (value is null) values.Remove(key);
                else values[key] = value;
                changed = true;
            }
        }
    }

    public void Clear()
    {
        lock (gate) values.Clear();
        changed = true;
    }

    public void SaveInBackground()
    {
        // One save runs at a time. A change made meanwhile leaves the flag up and is picked up by
        // a later call.
        if (changed && saving.IsCompleted) saving = Task.Run(Save);
    }

    public void SaveNow()
    {
        // The background save comes first, because both would write the same unfinished file.
        saving.Join();
        // What a full disk refused is not tried again in every frame, but with the next change and at the end.
        if (changed || lastSaveFailed) Save();
    }

    void Read(JsonNode file)
    {
        foreach (var (key, value) in Section("integers")) values[key] = Present(value).GetValue<int>();
        foreach (var (key, value) in Section("floats")) values[key] = Present(value).GetValue<float>();
        foreach (var (key, value) in Section("strings")) values[key] = Present(value).GetValue<string>();

        JsonObject Section(string name) => Present(file[name]).AsObject();

        // A missing section and a JSON null count as damage, just like broken syntax: the
        // exception leads the constructor to SetAside.
        static JsonNode Present(JsonNode? node) => node ?? throw new JsonException("A value is missing.");
    }

    void Save()
    {
        JsonObject integers = [], floats = [], strings = [];
        lock (gate)
        {
            // Lowered under the same lock as the copy below: a value set after it raises the flag
            // again, while lowering it after the write would lose that change.
            changed = lastSaveFailed = false;
            foreach (var (key, value) in values)
            {
                // JSON has no number for NaN or infinity, so such a float stays in memory but is
                // left out of the file.
                if (value is int integer) integers[key] = integer;
                else if (value is string text) strings[key] = text;
                else if (value is float number && float.IsFinite(number)) floats[key] = number;
            }
        }

        try
        {
            SafeFile.Write(path,
                new JsonObject { ["integers"] = integers, ["floats"] = floats, ["strings"] = strings }.ToString());
        }
        catch (Exception e) when (e.IsDiskFailure())
        {
            lastSaveFailed = true;
            Log.Error($"The settings store could not be saved: {e.Message}");
        }
    }

    void SetAside(Exception reason)
    {
        // Takes the lowest free number, so an earlier damaged file is kept.
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        try
        {
            File.Move(path, aside);
            Log.Warning($"The settings store could not be read and was set aside as {Path.GetFileName(aside)}: {reason.Message}");
        }
        catch (Exception e) when (e.IsDiskFailure())
        {
            Log.Error($"The settings store could be neither read nor set aside: {e.Message}");
        }
    }
}
