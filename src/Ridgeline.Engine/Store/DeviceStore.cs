/*
 * Forwards each call to the store of World.Current, looked up afresh on every access and never
 * kept here, so once the current world changes the next call reaches the new world's store. Save
 * runs that store's Flush.
 */
namespace Ridgeline.Engine;

/// <summary>The current world's device store.</summary>
public static class DeviceStore
{
    private static KeyValueStore S => World.Current.Store;
    public static int GetInt(string key) => S.GetInt(key);
    public static float GetFloat(string key) => S.GetFloat(key);
    public static string GetString(string key) => S.GetString(key);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void Save() => S.Flush();
}
