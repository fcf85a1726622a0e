/*
 * Passes each call straight to Prefs and keeps no state of its own, so a value set here is the one
 * that code using Prefs directly works with. Since GetInt and GetFloat default to 0, a caller that
 * must tell an absent key from a stored zero asks HasKey first.
 */
using Qalvin.Engine.Data;

namespace Qalvin.Foundation.Texts;

/// <summary>The stored settings, under the names that scripts use.</summary>
public static class PlayerPrefsTools
{
    public static void SetString(string key, string value) => Prefs.SetString(key, value);

    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Prefs.GetFloat(key, defaultValue);

    public static bool HasKey(string key) => Prefs.Has(key);

    public static void DeleteKey(string key) => Prefs.Delete(key);

    public static void DeleteAll() => Prefs.DeleteAll();
}
