using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>An episode's clouds, scattered round the sky from the map's name so each map keeps its own sky.</summary>
public static class SkyArt
{
    public static SkyCloud[] Clouds(int count, string mapName)
    {
        var list = new SkyCloud[Math.Max(0, count)];
        uint s = 2166136261u;
        foreach (char ch in mapName) s = (s ^ ch) * 16777619u;
        float Next()
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            return (s & 0xFFFFFF) / (float)0x1000000;
        }
        for (int i = 0; i < list.Length; i++)
        {
            // Evenly round the compass with some jitter, so clouds never pile up on one side.
            float yaw = (i + Next() * 0.8f) * 360f / list.Length;
            list[i] = new SkyCloud(yaw, 7f + Next() * 20f, 16f + Next() * 18f, 4f + Next() * 4f);
        }
        return list;
    }
}
