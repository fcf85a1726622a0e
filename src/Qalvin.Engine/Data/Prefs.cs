/*
 * Keeps three dictionaries, for texts, integers and floats, in memory and mirrors them to one JSON
 * file. Each access goes through Current, which loads the file when the data folder differs from
 * the one last loaded. Getters only look up; setters and deletions change the dictionaries and
 * then call Save, which writes all of them again.
 */
using System.Text;

namespace Qalvin.Engine.Data;

/// <summary>
/// Small values kept between runs, in one file of <see cref="App.DataFolder"/> that every change rewrites in one step.
/// A key holds one kind of value; asked for another kind, it gives the fallback.
/// </summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    private static Values values = new();
    private static string loadedFolder = "";

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    private static Values Current
    {
        get
        {
            // Load runs before the folder is recorded and must not use Current, or it would
            // recurse. The folder is recorded even when loading fails, so a bad file is not tried
            // again on each access.
            if (loadedFolder != App.DataFolder)
                (values, loadedFolder) = (Load(), App.DataFolder);
            return values;
        }
    }

    /// <summary>
    /// A null stored in the file also gives the fallback.
    /// </summary>
    public static string GetString(string key, string fallback = "") => Current.Texts.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Current.Integers.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Current.Floats.GetValueOrDefault(key, fallback);

    public static void SetString(string key, string value) => Set(Current.Texts, key, value);

    public static void SetInt(string key, int value) => Set(Current.Integers, key, value);

    public static void SetFloat(string key, float value) => Set(Current.Floats, key, value);

    public static bool Has(string key) => Array.Exists(Current.Maps(), map => map.Contains(key));

    public static void Delete(string key)
    {
        Remove(key);
        Save();
    }

    public static void DeleteAll()
    {
        Array.ForEach(Current.Maps(), map => map.Clear());
        Save();
    }

    private static void Set<T>(Dictionary<string, T> map, string key, T value)
    {
        // Clears the key from all three maps first. After SetInt("a", 1) and SetString("a", "x"),
        // GetInt("a") gives its fallback, not a stale 1.
        Remove(key);
        map[key] = value;
        Save();
    }

    private static void Remove(string key) => Array.ForEach(Current.Maps(), map => map.Remove(key));

    private static Values Load()
    {
        if (App.DataFolder == "" || !File.Exists(FilePath))
            return new();
        try
        {
            if (Json.TryRead<Values>(File.ReadAllText(FilePath), out var stored))
                return stored;
            // Takes the first free number, so copies set aside earlier are kept: with .corrupt1
            // present, the next is .corrupt2.
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{FilePath}.corrupt{number}")
                .First(path => !File.Exists(path));
            // Moves the file away so that the next Save cannot overwrite its contents. If the move
            // fails, the catch below logs that.
            File.Move(FilePath, aside);
            Log.Warning($"The stored settings are corrupt and were set aside as {aside}.");
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Error($"The stored settings cannot be read: {exception.Message}");
        }
        return new();
    }

    /// <summary>
    /// Uses the field directly, since its callers have already been through Current. After a failed
    /// write the change still holds in memory, and the next Save tries everything again.
    /// </summary>
    private static void Save()
    {
        try
        {
            if (App.DataFolder != "")
                PendingFile.Write(FilePath, Encoding.UTF8.GetBytes(Json.WriteReadable(values)));
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Error($"The settings cannot be stored: {exception.Message}");
        }
    }

    private sealed class Values
    {
        public Dictionary<string, string> Texts { get; set; } = [];

        public Dictionary<string, int> Integers { get; set; } = [];

        public Dictionary<string, float> Floats { get; set; } = [];

        /// <summary>
        /// The array is new but holds the live dictionaries, so Clear and Remove act on the stored
        /// values. A new kind of value must be added here, or Has, Delete and DeleteAll would miss
        /// it.
        /// </summary>
        public IDictionary[] Maps() => [Texts, Integers, Floats];
    }
}
