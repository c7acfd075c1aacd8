namespace Ridgeline.Engine;

/// <summary>A set of the 32 object layers as bits; converts to and from <c>int</c>.</summary>
public struct LayerMask
{
    public const int Everything = ~0;
    public const int Nothing = 0;

    /// <summary>Layers named by the engine; a game may name more with <see cref="SetLayerName"/>.</summary>
    public const int Default = 0, TransparentFX = 1, IgnoreRaycast = 2, Water = 4, UI = 5;

    private static readonly string[] Names = CreateNames();
    private static readonly object NamesLock = new();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    public readonly bool Contains(int layer) => layer >= 0 && layer < 32 && (value & (1 << layer)) != 0;

    // Fixed counts for the usual calls, so building a mask in a frame allocates nothing.
    public static int GetMask(int layer) => Bit(layer);
    public static int GetMask(int layer1, int layer2) => Bit(layer1) | Bit(layer2);
    public static int GetMask(int layer1, int layer2, int layer3) => Bit(layer1) | Bit(layer2) | Bit(layer3);

    private static int Bit(int layer) => layer >= 0 && layer < 32 ? 1 << layer : 0;

    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers)
            if (l >= 0 && l < 32) mask |= 1 << l;
        return mask;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public static int NameToLayer(string layerName)
    {
        lock (NamesLock)
            for (int i = 0; i < Names.Length; i++)
                if (Names[i].Length > 0 && Names[i] == layerName) return i;
        return -1;
    }

    public static string LayerToName(int layer)
    {
        if (layer < 0 || layer >= 32) return "";
        lock (NamesLock) return Names[layer];
    }

    public static void SetLayerName(int layer, string layerName)
    {
        if (layer < 0 || layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer));
        lock (NamesLock) Names[layer] = layerName ?? "";
    }

    private static string[] CreateNames()
    {
        var n = new string[32];
        Array.Fill(n, "");
        n[Default] = "Default";
        n[TransparentFX] = "TransparentFX";
        n[IgnoreRaycast] = "Ignore Raycast";
        n[Water] = "Water";
        n[UI] = "UI";
        return n;
    }
}
