using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Image = Ridgeline.Engine.Image;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// The still part of a page over a full-window picture, painted once into a texture of the window's size
/// and copied each frame in one opaque pass. It runs from an item that covers the whole window without
/// letting anything through (a page's painted backdrop) up to the first item that changed in the last few
/// frames or always changes (a 3D view, a blinking caret); what comes after is drawn as usual. When any of
/// its items changes it is painted again, so the picture is always what drawing the items would show.
/// </summary>
internal sealed class UiLayerCache : IDisposable
{
    /// <summary>Frames an item must stay the same before it is kept in the texture.</summary>
    public const int SteadyFrames = 8;

    private readonly TexelCopy _copy = new();
    private RenderTexture2D _texture;
    private int _width, _height;
    private int _signature, _count = -1;
    private Graphic?[] _lastGraphic = new Graphic?[64];
    private int[] _lastHash = new int[64];
    private int[] _steady = new int[64];

    /// <summary>Times the texture was painted (for tests and the bench).</summary>
    public int Repaints { get; private set; }

    /// <summary>
    /// Notes which items changed since the last frame and answers how many of <paramref name="items"/> from
    /// <paramref name="start"/> on the texture holds; 0 draws none from it.
    /// </summary>
    public int Steady(ReadOnlySpan<UIDrawItem> items, int start, bool opaqueStart, InputField? focused)
    {
        Track(items, focused);
        if (!opaqueStart) return 0;
        int n = 0;
        while (start + n < items.Length && _steady[start + n] >= SteadyFrames) n++;
        return n;
    }

    /// <summary>
    /// Readies the texture for the held items (<paramref name="count"/> from <paramref name="start"/>); true
    /// when they are not what it shows, and the caller paints them between <see cref="BeginPaint"/> and <see cref="EndPaint"/>.
    /// </summary>
    public bool NeedsPaint(int start, int count, Vector2 window)
    {
        int w = (int)window.X, h = (int)window.Y;
        int signature = HashCode.Combine(Signature(start, count), w, h);
        if (w != _width || h != _height)
        {
            if (_width > 0) Raylib.UnloadRenderTexture(_texture);
            _texture = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
            _width = w;
            _height = h;
            _count = -1;
        }
        if (signature == _signature && count == _count) return false;
        _signature = signature;
        _count = count;
        return true;
    }

    public void BeginPaint()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_texture);
        Repaints++;
    }

    public void EndPaint()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the texture over the window.</summary>
    public void Present() => _copy.Draw(_texture.Texture, new Rectangle(0, 0, _width, _height));

    private int Signature(int start, int count)
    {
        var hash = new HashCode();
        for (int i = start; i < start + count; i++) hash.Add(_lastHash[i]);
        return hash.ToHashCode();
    }

    private void Track(ReadOnlySpan<UIDrawItem> items, InputField? focused)
    {
        if (_lastHash.Length < items.Length)
        {
            int size = Math.Max(items.Length, _lastHash.Length * 2);
            Array.Resize(ref _lastGraphic, size);
            Array.Resize(ref _lastHash, size);
            Array.Resize(ref _steady, size);
        }
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            int hash = Hash(item);
            bool live = item.graphic is RawImage { renderTexture: not null } || (focused != null && focused.textComponent == item.graphic);
            bool same = !live && ReferenceEquals(_lastGraphic[i], item.graphic) && _lastHash[i] == hash;
            _steady[i] = same ? Math.Min(_steady[i] + 1, SteadyFrames) : 0;
            _lastGraphic[i] = item.graphic;
            _lastHash[i] = hash;
        }
    }

    /// <summary>Everything about an item that shows.</summary>
    private static int Hash(in UIDrawItem item)
    {
        var h = new HashCode();
        h.Add(item.rect);
        h.Add(item.color);
        h.Add(item.clipped);
        if (item.clipped) h.Add(item.clip);
        switch (item.graphic)
        {
            case Image img:
                h.Add(img.sprite);
                h.Add(img.sprite?.Version ?? 0);
                h.Add(img.type);
                h.Add(img.fillAmount);
                h.Add(img.fillMethod);
                h.Add(img.fillOrigin);
                h.Add(img.fillClockwise);
                h.Add(img.preserveAspect);
                break;
            case Text t:
                h.Add(t.text);
                h.Add(t.fontSize);
                h.Add(t.fontStyle);
                h.Add(t.alignment);
                h.Add(t.horizontalOverflow);
                h.Add(t.verticalOverflow);
                h.Add(t.lineSpacing);
                h.Add(t.resizeTextForBestFit);
                h.Add(t.CanvasScale);
                break;
            case RawImage raw:
                h.Add(raw.texture);
                h.Add(raw.texture?.Version ?? 0);
                h.Add(raw.uvRect);
                break;
        }
        var effect = item.graphic.GetComponent<Shadow>();
        if (effect != null && effect.enabled)
        {
            h.Add(effect is Outline);
            h.Add(effect.effectColor);
            h.Add(effect.effectDistance);
        }
        return h.ToHashCode();
    }

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_texture);
        _width = _height = 0;
        _copy.Dispose();
    }
}
