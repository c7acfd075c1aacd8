using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The pause screen's row of the weapons the player holds in this mission (bought for the mode's
/// class, lent, or picked up on the way), read each time the pause screen opens. Pressing one
/// switches to it; the weapon in hand, or the one just picked, is lit. Grenades are thrown with
/// their own key and are not listed.
/// </summary>
public sealed class PauseWeaponList : Component
{
    public GamePlayController? controller;
    public Template? item;
    /// <summary>The grid the entries go in; the tray around it is sized to them.</summary>
    public Transform? content;
    public RectTransform? tray;
    public float cellWidth = 150f, cellHeight = 34f, gap = 6f, padding = 6f;
    public int columns = 7;
    public Color entryColor = Color.gray, heldColor = Color.white;

    private readonly List<GameObject> _entries = new();
    private readonly List<int> _slots = new();
    private int _chosen = -1;

    /// <summary>The manager slot of each listed entry, in the order shown.</summary>
    public IReadOnlyList<int> slots => _slots;

    protected override void OnEnable()
    {
        _chosen = -1;
        Refresh();
    }

    public void Refresh()
    {
        _slots.Clear();
        var manager = controller?.fps?.weaponManager;
        if (manager != null)
            for (int i = 0; i < manager.weapons.Length; i++)
                if (manager.weapons[i].owned && manager.weapons[i] is not GrenadeWeapon) _slots.Add(i);
        for (int k = 0; k < _slots.Count; k++) Show(Entry(k), manager!.weapons[_slots[k]]);
        for (int k = _slots.Count; k < _entries.Count; k++) _entries[k].SetActive(false);
        Size(_slots.Count);
        Light();
    }

    private GameObject Entry(int k)
    {
        while (_entries.Count <= k)
        {
            int index = _entries.Count;
            var go = Instantiate(item!, content);
            go.GetComponent<Button>()?.onClick.AddListener(() => Press(index));
            _entries.Add(go);
        }
        var entry = _entries[k];
        entry.SetActive(true);
        return entry;
    }

    private static void Show(GameObject entry, WeaponBehaviour weapon)
    {
        entry.name = weapon.weaponName;
        var label = entry.transform.Find("Name")?.GetComponent<Text>();
        if (label != null) label.text = weapon.weaponName;
        var icon = entry.transform.Find("Icon")?.GetComponent<Image>();
        if (icon == null) return;
        Sprite? picture = null;
        foreach (var w in GameConfiguration.gameWeapons)
            if (w.weaponKey == weapon.weaponKey) { picture = w.spr_Weapon; break; }
        icon.sprite = picture;
        icon.enabled = picture != null;
    }

    private void Press(int index)
    {
        if ((uint)index < (uint)_slots.Count && controller != null)
        {
            _chosen = _slots[index];
            controller.SwitchWeapon(_chosen);
            Light();
        }
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>The picked weapon, else the one in hand (a switch asked for while paused finishes on resuming).</summary>
    private void Light()
    {
        int held = _chosen >= 0 ? _chosen : controller?.fps?.weaponManager.currentSlot ?? -1;
        for (int k = 0; k < _slots.Count; k++)
        {
            var bg = _entries[k].GetComponent<Image>();
            if (bg != null) bg.color = _slots[k] == held ? heldColor : entryColor;
        }
    }

    private void Size(int count)
    {
        if (tray == null) return;
        int cols = Math.Clamp(count, 1, columns), rows = Math.Max(1, (count + columns - 1) / columns);
        var size = new Vector2(cols * (cellWidth + gap) - gap, rows * (cellHeight + gap) - gap);
        if (content != null) content.gameObject.rectTransform.sizeDelta = size;
        tray.sizeDelta = size + new Vector2(2f * padding, 2f * padding);
        tray.gameObject.SetActive(count > 0);
    }
}
