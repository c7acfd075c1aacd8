using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The super power: one press switches to slot 0, runs the power's object for its time, gives the
/// previous weapon back and refills the gauge; the button works again once the gauge is full.
/// </summary>
public sealed partial class GamePlayController
{
    public const float RefillTolerance = 0.05f;

    public SuperPowerAttributes[] superPowers = Array.Empty<SuperPowerAttributes>();
    public Button? btnSuperPower;
    public Image? img_superPowerFill;

    public SuperPowerAttributes? currentSuperPower;
    public bool useSuperPower;
    public bool isRefilling;
    public float targetValue;
    public float currentValue;
    public float currentVelocity;

    /// <summary>True from the press until the refill starts.</summary>
    public bool isSuperPowerActive { get; private set; }

    private Action? _pressSuperPower;
    private WaitForSeconds? _stayWait, _freezeWait;
    private readonly RoutinePool<PowerStart> _powerStarts = new();
    private readonly RoutinePool<PowerRun> _powerRuns = new();

    /// <summary>
    /// Arms the stored power for this match, ready at once or (<paramref name="empty"/>) with the gauge
    /// to fill first; an index outside the list falls back to the first power.
    /// </summary>
    public void InitPlayerSuperPower(bool empty = false)
    {
        if (superPowers.Length == 0) return;
        int index = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSuperPowerKeys);
        if ((uint)index >= (uint)superPowers.Length)
        {
            Log.Warn($"Stored super power {index} does not exist; using the first.");
            index = 0;
        }
        var power = currentSuperPower = superPowers[index];
        // The power's waits are made here, not at the first press.
        if (_stayWait == null || _stayWait.seconds != power.timeStay) _stayWait = new WaitForSeconds(power.timeStay);
        if (_freezeWait == null || _freezeWait.seconds != power.freezeDelay) _freezeWait = new WaitForSeconds(power.freezeDelay);
        useSuperPower = !empty;
        if (empty) StartRefillingCurrentSuperPower();
        if (btnSuperPower == null) return;
        btnSuperPower.gameObject.SetActive(true);
        btnSuperPower.interactable = !empty;
        if (_pressSuperPower == null)
        {
            _pressSuperPower = PressSuperPower;
            btnSuperPower.onClick.AddListener(_pressSuperPower);
        }
    }

    /// <summary>The button's press (and the F key): starts the power routine.</summary>
    public void PressSuperPower()
    {
        if (!playerHeld) StartCoroutine(InitSuperPower());
    }

    /// <summary>
    /// The power's routine: the button goes dead, the next frame the power's weapon comes up (the view
    /// levelled first when the power fixes it), then <see cref="RunPower"/>. Pooled, so a press builds nothing.
    /// </summary>
    public IEnumerator InitSuperPower()
    {
        var r = _powerStarts.Take();
        r.Controller = this;
        return r;
    }

    /// <summary>The power's object on for the wait, then the weapon held before comes back and the gauge refills.</summary>
    private IEnumerator RunPower(SuperPowerAttributes power, GameWeapons giveBack, WaitForSeconds stay)
    {
        var r = _powerRuns.Take();
        r.Controller = this;
        r.Power = power;
        r.GiveBack = giveBack;
        r.Stay = stay;
        return r;
    }

    private GameWeapons _powerGiveBack;
    // Until the power's object is on (its first frame, the levelling of the view) no end is set.
    private float _powerEndsAt = float.NegativeInfinity;

    /// <summary>Where the power's cycle stands, for a kept mission.</summary>
    internal KeptPower KeepPower()
    {
        if (currentSuperPower == null) return default;
        if (isSuperPowerActive)
        {
            // Still in its first frame or levelling the view: the whole time is to come.
            bool on = _powerEndsAt >= Time.time;
            float left = on ? _powerEndsAt - Time.time : currentSuperPower.timeStay;
            return new KeptPower(KeptPowerState.Active, left, _powerGiveBack, 0f, 0f);
        }
        if (isRefilling) return new KeptPower(KeptPowerState.Refilling, 0f, GameWeapons.none, currentValue, currentVelocity);
        return new KeptPower(useSuperPower ? KeptPowerState.Ready : KeptPowerState.None, 0f, GameWeapons.none, 0f, 0f);
    }

    /// <summary>After the power is armed: takes up its cycle where a kept mission left it.</summary>
    internal void RestorePower(in KeptPower kept)
    {
        var power = currentSuperPower;
        if (power == null) return;
        switch (kept.state)
        {
            case KeptPowerState.Active:
                useSuperPower = false;
                isSuperPowerActive = true;
                _powerGiveBack = kept.weapon;
                if (btnSuperPower != null) btnSuperPower.interactable = false;
                // The power's own weapon, unless it came back in hand with the player.
                if (fps != null && fps.weaponManager.currentSlot != 0) fps.weaponManager.SelectNow(0);
                if (power.freezeRotation && fps != null)
                {
                    fps.look.ResetPitch();
                    fps.look.enabled = false;
                }
                StartCoroutine(RunPower(power, kept.weapon, new WaitForSeconds(Math.Clamp(kept.timeLeft, 0f, power.timeStay))));
                break;
            case KeptPowerState.Refilling:
                StartRefillingCurrentSuperPower();
                useSuperPower = false;
                if (btnSuperPower != null) btnSuperPower.interactable = false;
                currentValue = Math.Clamp(kept.fill, 0f, 1f);
                currentVelocity = kept.velocity;
                if (img_superPowerFill != null) img_superPowerFill.fillAmount = currentValue;
                break;
        }
    }

    public void StartRefillingCurrentSuperPower()
    {
        currentValue = 0f;
        currentVelocity = 0f;
        if (img_superPowerFill != null)
        {
            img_superPowerFill.fillAmount = 0f;
            img_superPowerFill.enabled = true;
        }
        isRefilling = true;
        targetValue = 1f;
    }

    /// <summary>
    /// The HUD refresh, each frame: the gauge fills, and until it is full the button takes no press and
    /// looks it, whatever switched it on meanwhile (the on-screen buttons' set-up after a resumed
    /// fight's start, a change of that setting in the middle of a refill).
    /// </summary>
    internal void RefreshSuperPower()
    {
        if (currentSuperPower == null) return;
        if (!useSuperPower && btnSuperPower is { interactable: true }) btnSuperPower.interactable = false;
        if (isRefilling) RefillingAnimation();
    }

    /// <summary>One refill step of the gauge; the HUD refresh calls it each frame while refilling.</summary>
    public void RefillingAnimation()
    {
        var power = currentSuperPower;
        float smoothing = power == null ? 1f : teamMatch != null ? power.timeRefillTeams : power.timeRefill;
        currentValue = Spring.SmoothDamp(currentValue, targetValue, ref currentVelocity, smoothing, Time.deltaTime);
        if (img_superPowerFill != null) img_superPowerFill.fillAmount = currentValue;
        if (!IsApproximately(currentValue, targetValue, RefillTolerance)) return;
        isRefilling = false;
        currentValue = 1f;
        if (img_superPowerFill != null)
        {
            img_superPowerFill.fillAmount = 1f;
            img_superPowerFill.enabled = false;
        }
        useSuperPower = true;
        if (btnSuperPower != null) btnSuperPower.interactable = true;
    }

    public static bool IsApproximately(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;
}
