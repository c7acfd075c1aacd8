/*
 * Runs one weapon switch as a state machine, a step a frame, with Stage naming where MoveNext
 * resumes: 0 starts, Holstering lowers the old weapon, Drawing raises the new one. SelectWeapon
 * sets Manager and Slot before the first step. The manager's _selection is shared with SelectNow:
 * a switch takes the next number when it starts and stops once that number is no longer the
 * latest.
 */
namespace Ridgeline.Shooter;

public sealed partial class WeaponManager
{
    // One weapon switch: the held weapon goes down over its holster time, the new one comes up over its
    // draw time, a frame a step; a newer selection ends it where it stands.
    private sealed class Switch : ReusableRoutine
    {
        private const int Holstering = 1, Drawing = 2;
        public WeaponManager? Manager;
        public int Slot;
        private int _id;
        private WeaponBehaviour? _next, _from;
        private float _t, _length;

        public override bool MoveNext()
        {
            var m = Manager!;
            switch (Stage)
            {
                case 0:
                    // The unsigned cast catches a negative slot too: -1 becomes 4294967295, beyond
                    // the end of the array.
                    if ((uint)Slot >= (uint)m.weapons.Length) return false;
                    _id = ++m._selection;
                    _next = m.weapons[Slot];
                    _from = m.current;
                    m.isSwitching = true;
                    // Nothing to lower when no weapon is held, the same one is picked again, or it
                    // is already hidden, as after SetHeld(false).
                    if (_from != null && _from != _next && _from.gameObject.activeSelf)
                    {
                        _length = _from.stats.holsterTime;
                        _t = 0f;
                        if (_t < _length) return Holster(m);
                        _from.gameObject.SetActive(false);
                    }
                    return BeginDraw(m);
                case Holstering:
                    // Returns before writing drawOffset or isSwitching, since the newer selection
                    // owns both by now.
                    if (_id != m._selection) return false;
                    _t += Time.deltaTime;
                    if (_t < _length) return Holster(m);
                    _from!.gameObject.SetActive(false);
                    return BeginDraw(m);
                case Drawing:
                    if (_id != m._selection) return false;
                    _t += Time.deltaTime;
                    return _t < _length ? Draw(m) : Done(m);
                default:
                    return false;
            }
        }

        private bool Holster(WeaponManager m)
        {
            m.drawOffset = _length > 0f ? _t / _length : 1f;
            Stage = Holstering;
            Current = null;
            return true;
        }

        private bool BeginDraw(WeaponManager m)
        {
            var next = _next!;
            m.drawOffset = 1f;
            // The new weapon is current from here, but isSwitching stays true, so its IsReady is
            // false until Done.
            m.current = next;
            m.currentSlot = Slot;
            if (!next.gameObject.activeSelf) next.gameObject.SetActive(true);
            _length = next.stats.drawTime;
            _t = 0f;
            return _t < _length ? Draw(m) : Done(m);
        }

        private bool Draw(WeaponManager m)
        {
            m.drawOffset = 1f - (_length > 0f ? _t / _length : 1f);
            Stage = Drawing;
            Current = null;
            return true;
        }

        private bool Done(WeaponManager m)
        {
            m.drawOffset = 0f;
            m.isSwitching = false;
            Stage = -1;
            // Raised last, so a handler already finds the weapon up and the switch over.
            m._system.Hooks.SetCurrentWeapon(_next!);
            return false;
        }

        protected override void Clear()
        {
            Manager = null;
            _next = _from = null;
        }
    }
}
