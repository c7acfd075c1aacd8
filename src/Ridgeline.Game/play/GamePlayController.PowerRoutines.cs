/*
 * Carries a super power press through two pooled state machines that advance by Stage. PowerStart
 * uses up the armed flag, brings up slot 0 and, if the power fixes the view, waits before locking
 * it. It then yields a PowerRun, which times the power's object and restores weapon, view and
 * gauge; RestorePower starts a PowerRun directly. Both write their progress to the controller,
 * where KeepPower reads it.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

public sealed partial class GamePlayController
{
    // A press of the power, step by step (see InitSuperPower).
    private sealed class PowerStart : ReusableRoutine
    {
        public GamePlayController? Controller;
        private WeaponBehaviour? _remembered;
        private SuperPowerAttributes? _power;

        public override bool MoveNext()
        {
            var c = Controller!;
            switch (Stage)
            {
                case 0:
                    _remembered = c.curr_Weapon;
                    _power = c.currentSuperPower;
                    // A second press during the power or the refill ends here, because
                    // useSuperPower stays false until the gauge is full.
                    if (!c.useSuperPower || _power == null) return false;
                    c.useSuperPower = false;
                    c.isSuperPowerActive = true;
                    // Stored already at the press, so that KeepPower can report the weapon even
                    // before PowerRun begins.
                    c._powerGiveBack = _remembered != null ? _remembered.weaponKey : GameWeapons.none;
                    if (c.btnSuperPower != null) c.btnSuperPower.interactable = false;
                    return Yield(1, null);
                case 1:
                    c.fps?.weaponManager.Select(0);
                    if (_power!.freezeRotation && c.fps != null)
                    {
                        c.fps.look.ResetPitch();
                        if (c._freezeWait == null || c._freezeWait.seconds != _power.freezeDelay) c._freezeWait = new WaitForSeconds(_power.freezeDelay);
                        return Yield(2, c._freezeWait);
                    }
                    return RunIt(c);
                case 2:
                    c.fps!.look.enabled = false;
                    return RunIt(c);
                default:
                    return false;
            }
        }

        private bool RunIt(GamePlayController c)
        {
            var power = _power!;
            if (c._stayWait == null || c._stayWait.seconds != power.timeStay) c._stayWait = new WaitForSeconds(power.timeStay);
            // Stage 3 has no case, so the next MoveNext falls to default and ends the routine.
            return Yield(3, c.RunPower(power, _remembered != null ? _remembered.weaponKey : GameWeapons.none, c._stayWait));
        }

        private bool Yield(int stage, object? wait)
        {
            Stage = stage;
            Current = wait;
            return true;
        }

        protected override void Clear()
        {
            Controller = null;
            _remembered = null;
            _power = null;
        }
    }

    // The power's object on for its time, then the weapon given back and the gauge refilling.
    private sealed class PowerRun : ReusableRoutine
    {
        public GamePlayController? Controller;
        public SuperPowerAttributes? Power;
        public GameWeapons GiveBack;
        public WaitForSeconds? Stay;

        public override bool MoveNext()
        {
            var c = Controller!;
            var power = Power!;
            if (Stage == 0)
            {
                c._powerGiveBack = GiveBack;
                // Counts from the wait actually used, which RestorePower may shorten: started at
                // 100 with 5 seconds it gives 105, and KeepPower at 102 reports 3 left.
                c._powerEndsAt = Time.time + Stay!.seconds;
                power.superPower?.SetActive(true);
                Stage = 1;
                Current = Stay;
                return true;
            }
            if (Stage != 1) return false;
            Stage = 2;
            power.superPower?.SetActive(false);
            // A dead player's view stays off here; ReSpawnPlayer turns it on again.
            if (c.fps != null && !c.fps.isDead) c.fps.look.enabled = true;
            if (GiveBack != GameWeapons.none) c.GiveWeapon(GiveBack);
            c.isSuperPowerActive = false;
            c._powerEndsAt = float.NegativeInfinity;
            c.StartRefillingCurrentSuperPower();
            return false;
        }

        protected override void Clear()
        {
            // GiveBack needs no reset, since RunPower sets it on every take.
            Controller = null;
            Power = null;
            Stay = null;
        }
    }
}
