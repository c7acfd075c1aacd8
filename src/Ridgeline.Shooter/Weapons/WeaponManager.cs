using System.Collections;

namespace Ridgeline.Shooter;

/// <summary>
/// The player's weapons in slot order. Selecting holsters the held weapon, then draws the new one,
/// and tells the game when the new one is ready. The weapon keys and next/previous (the wheel) pick
/// owned weapons; the grenade key throws one without switching.
/// </summary>
public sealed partial class WeaponManager : Component
{
    public WeaponBehaviour[] weapons = Array.Empty<WeaponBehaviour>();
    public PlayerBody? player;
    public float baseFieldOfView = 70f;

    public WeaponBehaviour? current { get; private set; }
    public int currentSlot { get; private set; } = -1;
    public bool isSwitching { get; private set; }
    /// <summary>False while the player is dead: no weapon in hand.</summary>
    public bool isHeld { get; private set; } = true;
    /// <summary>0 when drawn, 1 when fully lowered; the model follows it.</summary>
    public float drawOffset { get; private set; }

    private int _selection;
    private readonly RoutinePool<Switch> _switches = new(2);
    private ShooterSystem _system = null!;

    protected override void Awake()
    {
        _system = ShooterSystem.Current;
        player ??= GetComponentInParent<PlayerBody>();
        for (int i = 0; i < weapons.Length; i++)
        {
            weapons[i].manager = this;
            weapons[i].Init();
            weapons[i].gameObject.SetActive(false);
        }
        _system.Hooks.SetWeapons(weapons);
        weaponsHanded = true;
    }

    /// <summary>The weapons were handed to the hooks (at creation).</summary>
    public bool weaponsHanded { get; private set; }

    /// <summary>Slot of the weapon with this key, or -1.</summary>
    public int SlotOf(GameWeapons key)
    {
        for (int i = 0; i < weapons.Length; i++)
            if (weapons[i].weaponKey == key) return i;
        return -1;
    }

    public WeaponBehaviour? WeaponOf(GameWeapons key)
    {
        int i = SlotOf(key);
        return i < 0 ? null : weapons[i];
    }

    /// <summary>
    /// Holsters the held weapon, draws the one in <paramref name="slot"/>, then raises the current-weapon
    /// hook. A later selection overrides one still running.
    /// </summary>
    public void Select(int slot)
    {
        if ((uint)slot < (uint)weapons.Length && gameObject.activeInHierarchy) StartCoroutine(SelectWeapon(slot));
    }

    /// <summary>The routine <see cref="Select"/> starts; a switch builds nothing, however often the player switches.</summary>
    public IEnumerator SelectWeapon(int slot)
    {
        var r = _switches.Take();
        r.Manager = this;
        r.Slot = slot;
        return r;
    }

    /// <summary>
    /// Puts the weapon in <paramref name="slot"/> in hand at once, with no holster, as far up as
    /// <paramref name="lowered"/> says (0 up, 1 down): a fight taken up again comes back with the gun as
    /// it was left, and a draw that was under way goes on from there. A selection under way is called off.
    /// </summary>
    public void SelectNow(int slot, float lowered = 0f)
    {
        if ((uint)slot >= (uint)weapons.Length) return;
        int id = ++_selection;
        var next = weapons[slot];
        if (current != null && current != next) current.gameObject.SetActive(false);
        current = next;
        currentSlot = slot;
        if (!next.gameObject.activeSelf) next.gameObject.SetActive(true);
        drawOffset = Math.Clamp(lowered, 0f, 1f);
        isSwitching = drawOffset > 0f && gameObject.activeInHierarchy;
        if (isSwitching) StartCoroutine(FinishDraw(next, id));
        else
        {
            drawOffset = 0f;
            _system.Hooks.SetCurrentWeapon(next);
        }
    }

    private IEnumerator FinishDraw(WeaponBehaviour next, int id)
    {
        float draw = next.stats.drawTime;
        for (float t = (1f - drawOffset) * draw; t < draw; t += Time.deltaTime)
        {
            drawOffset = 1f - t / draw;
            yield return null;
            if (id != _selection) yield break;
        }
        drawOffset = 0f;
        isSwitching = false;
        _system.Hooks.SetCurrentWeapon(next);
    }

    /// <summary>Re-selects the first owned weapon (slot 0 when none is owned) and raises the current-weapon hook.</summary>
    public void SelectFirstWeapon()
    {
        int slot = 0;
        for (int i = 0; i < weapons.Length; i++)
            if (weapons[i].owned && weapons[i] is not GrenadeWeapon) { slot = i; break; }
        Select(slot);
    }

    /// <summary>Shows or hides the weapon in hand (death and respawn).</summary>
    public void SetHeld(bool held)
    {
        isHeld = held;
        if (current != null) current.gameObject.SetActive(held);
    }

    protected override void Update()
    {
        if (player == null || player.isDead || !player.inputEnabled) return;
        var controls = PlayControls.Current;
        for (int k = 0; k < 9 && k < weapons.Length; k++)
            if (controls.Pressed(PlayAction.Weapon1 + k)) PickOwned(k);
        if (controls.Pressed(PlayAction.NextWeapon)) Cycle(1);
        else if (controls.Pressed(PlayAction.PreviousWeapon)) Cycle(-1);
        if (controls.Pressed(PlayAction.Grenade)) ThrowGrenade();
    }

    private void PickOwned(int ordinal)
    {
        // Keys count owned weapons only, so 1, 2, 3 are what the player carries.
        int n = 0;
        for (int i = 0; i < weapons.Length; i++)
        {
            if (!weapons[i].owned) continue;
            if (n++ == ordinal)
            {
                if (i != currentSlot || isSwitching) Select(i);
                return;
            }
        }
    }

    private void Cycle(int step)
    {
        if (weapons.Length == 0) return;
        int start = currentSlot < 0 ? 0 : currentSlot;
        for (int k = 1; k <= weapons.Length; k++)
        {
            int i = ((start + step * k) % weapons.Length + weapons.Length) % weapons.Length;
            if (weapons[i].owned) { if (i != currentSlot) Select(i); return; }
        }
    }

    /// <summary>Throws one grenade from the eye without switching weapons, if the player has any.</summary>
    public bool ThrowGrenade()
    {
        for (int i = 0; i < weapons.Length; i++)
            if (weapons[i] is GrenadeWeapon g && g.owned) return g.ThrowOffhand();
        return false;
    }
}
