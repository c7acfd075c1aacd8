namespace Ridgeline.Game;

/// <summary>An entry of a list picked by an index in the store (avatar, region, weapon): an index outside the list picks the first entry.</summary>
public static class StoredChoice
{
    public static int Index(int stored, int count) => (uint)stored < (uint)count ? stored : 0;

    public static T? Of<T>(T[] list, string key) where T : class =>
        list.Length == 0 ? null : list[Index(GameConfiguration.GetGameIntegerGameValue(key), list.Length)];
}
